/*
 * Turns game moments into analytics events, each a fixed action name plus a label. Most reporting
 * methods pass through Send, which adds the shared category and calls NativeConnect.postEvent;
 * that hands the event to AnalyticsSDK, which queues it as a JSON line. SendPair first joins two
 * values into one label, and the Text overloads turn flags and integers into text. The class keeps
 * no state, but an event sent before AnalyticsSDK.init has run is dropped there. An event with an
 * empty action or label is dropped earlier, in postEvent.
 */
using System.Globalization;
using Ringfall.Core;

namespace Ringfall.Platform;

/// <summary>
/// The catalogue of analytics events: one operation per reportable moment. Callers never build the
/// strings themselves. Booleans read "True"/"False", numbers are culture-free, and a value after a
/// name is appended with no separator (SkinBuy3001).
/// </summary>
public static class GA_Ctrl
{
    /// <summary>
    /// Becomes the category of each event that goes through Send. It must not be empty, because
    /// postEvent logs an error and drops an event without a category.
    /// </summary>
    private const string Umeng = "Umeng";

    /// <summary>
    /// ADManager calls this with false from the getter of IsRewardVideoAdLoaded, so merely reading
    /// that property records an event.
    /// </summary>
    public static void IsRewardADRequested(bool state) => Send("IsRewardADRequested", Text(state));

    public static void IsFullVedioADRequested(bool state) => Send("IsFullVedioADRequested", Text(state));

    public static void IsinsterADRequested(bool state) => Send("IsinsterADRequested", Text(state));

    /// <summary>
    /// The caller's text is the whole action name here, so a null or empty str means no event is
    /// recorded.
    /// </summary>
    public static void RewardCount(string str, bool state) => Send(str, Text(state));

    /// <summary>
    /// Home screen buttons share one action and are told apart by the label alone, here "Shop"
    /// against "Set".
    /// </summary>
    public static void click_Skin() => Send("HomeScreenClick", "Shop");

    public static void click_Set() => Send("HomeScreenClick", "Set");

    /// <summary>
    /// The flag goes into the action as well as the label: true gives HomeScreenSigninTrue with
    /// label True, so the two outcomes are separate actions.
    /// </summary>
    public static void click_Signin(bool state) => Send("HomeScreenSignin" + Text(state), Text(state));

    /// <summary>
    /// An empty mode still leaves a valid action but makes the label empty, so postEvent drops the
    /// event.
    /// </summary>
    public static void click_Mode(string mode) => Send("ClearingScreenMode" + mode, mode);

    public static void click_Gift(string mode) => Send("GiftScreenGift" + mode, mode);

    public static void FirstGamePlayNumber(int FirstDieTime) => Send("FirstGamePlayNumber", Text(FirstDieTime));

    public static void PlayFirstHomeScreen(float FirstHomeScreen)
    {
        // Seven significant digits at most, like the general float text of the original platform.
        Span<char> text = stackalloc char[32];
        // The ignored result is harmless: G7 text needs far fewer than 32 characters even with a
        // sign and an exponent. 12.345678 becomes "12.34568".
        FirstHomeScreen.TryFormat(text, out var length, "G7", CultureInfo.InvariantCulture);
        // Only the written part is passed, as the rest of the buffer is not text. The span may
        // point at the stack because AnalyticsSDK copies the label into its line before the call
        // returns.
        Send("FirstHomeScreen", text[..length]);
    }

    public static void click_SkinBuy(int SkinID, bool state) => Send("SkinBuy" + Text(SkinID), Text(state));

    /// <summary>
    /// The action is the shorter EndlessLevelTime, and the label holds the time, then the score: 95
    /// and 1200 give "95&amp;1200".
    /// </summary>
    public static void EndlessLevelPlayTimeORHitScore(int DieTime, int HitScore) => SendPair("EndlessLevelTime", Text(DieTime), Text(HitScore));

    public static void Fuhuo_ContinueClick() => Send("ReviveScreenClick", "ContinueClick");

    public static void Fuhuo_VideoWatchClick() => Send("ReviveScreenClick", "ReviveWatchClick");

    public static void JieSuan_GiftClick() => Send("ClearingScreenClick", "GiftClick");

    public static void JieSuan_GoHomeClick() => Send("ClearingScreenClick", "GoHomeClick");

    public static void JieSuan_RestarClick() => Send("ClearingScreenClick", "RestarClick");

    public static void PlayerCount(string mode, int count) => Send("PlayerCount" + mode, Text(count));

    /// <summary>
    /// The action is repeated as the label because there is no value to report and an empty label
    /// would get the event dropped.
    /// </summary>
    public static void OpenGame() => Send("OpenGame", "OpenGame");

    public static void EnterGame() => Send("EnterGameFist", "EnterGameFist");

    public static void Level(int level, bool state) => SendPair("Level", Text(level), Text(state));

    public static void Turn_VideoLoaded(bool state) => Send("TurnScreenVideoLoaded" + Text(state), Text(state));

    /// <summary>
    /// Calls postEvent directly because its category is GiftScreen; Send would file it under the
    /// shared one.
    /// </summary>
    public static void Gift_VideoWatchClick() => NativeConnect.Connect.postEvent("GiftScreen", "Click", "VideoWatchClick");

    public static void click_SkinUse(int SkinID) => Send("SkinUse" + Text(SkinID), Text(SkinID));

    public static void EntryClearingScreen() => Send("EntryClearingScreen", "EntryClearingScreen");

    public static void Resurrectiontimes() => Send("Resurrectiontimes", "Resurrectiontimes");

    public static void EndlessRound() => Send("entryendlessround", "entryendlessround");

    public static void EndlessDie() => Send("EndlessDie", "EndlessDie");

    public static void ShowInterAd(string str) => Send("ineterstial_type", str);

    public static void ShowRewardAd(string str) => Send("rvvideo_type", str);

    public static void UsePushSkin() => Send("getunclockskin", "getunclockskin");

    /// <summary>
    /// The skill goes into the action and only the time into the label, so skill "4" at 30 gives
    /// UpdateSkill4 with label 30.
    /// </summary>
    public static void UpdateSkillLevel(int timevalue, string skillid) => Send("UpdateSkill" + skillid, Text(timevalue));

    public static void UpdateSkillMaxLevel(int skillid) => Send("UpdateSkillMaxLevel" + Text(skillid), Text(skillid));

    /// <summary>
    /// The joining "&amp;" keeps the label from being empty, so an empty str is still recorded, for
    /// example as "&amp;15".
    /// </summary>
    public static void firstArriveview(string str, int time) => SendPair("firstArriveview", str, Text(time));

    /// <summary>The label is the type first, then the time, although the time comes first here.</summary>
    public static void firstBuySkin(int time, int type) => SendPair("firstBuySkin", Text(type), Text(time));

    public static void ClearanceNum(int level, string state) => SendPair("ClearanceNum", Text(level), state);

    public static void StageBrickpass(int level, int Brickid) => SendPair("StageBrickpass", Text(level), Text(Brickid));

    public static void EndlessBrickpass(int Brickid) => Send("EndlessBrickpass", Text(Brickid));

    public static void OnlineTime(int onlinetime) => Send("gameOnlineTime", Text(onlinetime));

    public static void Gemconsume(string mode, int gemcount) => Send("Gemconsume" + mode, Text(gemcount));

    // Moments the catalogue names but does not report; callers may call them freely.
    public static void BannerADshow()
    {
    }

    public static void BannerADHide()
    {
    }

    public static void click_Share()
    {
    }

    public static void click_Challenge(int ChallengeID, bool state)
    {
    }

    public static void click_SkinBuyWatchAd(int SkinID, bool state)
    {
    }

    public static void Fuhuo_VideoLoaded(bool state)
    {
    }

    public static void Fuhuo_InterADShow(bool state)
    {
    }

    public static void JieSuan_VideoLoaded(bool state)
    {
    }

    public static void JieSuan_VideoWatchClick()
    {
    }

    public static void click_Evaluationpage_Yes(int GameTime, int BestScore)
    {
    }

    public static void click_Evaluationpage_No(int GameTime, int BestScore)
    {
    }

    public static void click_skinshare(bool state)
    {
    }

    public static void click_rankshare(bool state)
    {
    }

    public static void Task_VideoLoaded(bool state)
    {
    }

    public static void Task_VideoWatchClick()
    {
    }

    public static void Turn_VideoWatchClick()
    {
    }

    /// <summary>
    /// Sends nothing, while Gift_VideoWatchClick does report; for the turntable it is the loaded
    /// event that is sent and the watch click that is silent.
    /// </summary>
    public static void Gift_VideoLoaded(bool state)
    {
    }

    public static void InsterADRequestedAgain()
    {
    }

    public static void InsterADOpen()
    {
    }

    public static void InsterADClosed()
    {
    }

    public static void InsterADLeavingApplication()
    {
    }

    public static void ClickInsterADView()
    {
    }

    public static void RewardADRequestAgain()
    {
    }

    public static void RewardADOpen()
    {
    }

    public static void RewardADShowStart()
    {
    }

    public static void ClickRewardADView()
    {
    }

    public static void RewardADClosed()
    {
    }

    public static void RewardADLeavingApplication()
    {
    }

    public static void IsRewardADVideoRewarded(bool state)
    {
    }

    /// <summary>
    /// Takes a span so that strings, which convert implicitly, and labels built on the stack share
    /// one path. A null string arrives as an empty span.
    /// </summary>
    private static void Send(string action, ReadOnlySpan<char> label) => NativeConnect.Connect.postEvent(Umeng, action, label);

    /// <summary>
    /// Returns constant strings, so reporting a flag allocates nothing for it.
    /// </summary>
    private static string Text(bool value) => value ? "True" : "False";

    private static string Text(int value) => NumberText.Of(value);

    // Two parts of a label joined by "&", put together on the stack rather than in a string.
    private static void SendPair(string action, ReadOnlySpan<char> first, ReadOnlySpan<char> second)
    {
        // Sized exactly for both parts and the separator: "7" and "True" need 1 + 1 + 4 = 6
        // characters, giving "7&True". The buffer lives on the stack, so the parts must stay
        // short.
        Span<char> label = stackalloc char[first.Length + 1 + second.Length];
        first.CopyTo(label);
        label[first.Length] = '&';
        // Starts one place past the separator; in "7&True" that is index 2.
        second.CopyTo(label[(first.Length + 1)..]);
        Send(action, label);
    }
}
