using Ringfall.Core;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;

namespace Ringfall.Screens;

public sealed partial class TQ_SetingUI
{
    /// <summary>
    /// A short message over the settings: the question whether to restore purchases, with "no"
    /// (which hides it) and "yes" (which gives the answer: ads removed, or nothing to restore). A
    /// press beside the buttons hides it.
    /// </summary>
    public sealed class TipsPanel : Component
    {
        public const string TextPath = "Explain/Text";
        public const string BtnsPath = "Btns";
        public const string YesPath = BtnsPath + "/Yes";
        public const string NoPath = BtnsPath + "/No";
        public const string AskTerm = "Tips_1";
        public const string RestoredTerm = "Tips_3";
        public const string NothingTerm = "Tips_5";

        private LocalizedLabel? tips;
        private GameObject? btns;

        /// <summary>False asks; true answers by whether the ad-free state is stored.</summary>
        public void show(bool state)
        {
            Bind();
            tips!.SetTerm(!state ? AskTerm : TQ_GameManage.Interface?.isNoAds == true ? RestoredTerm : NothingTerm);
            btns!.SetActive(!state);
            GameObject.SetActive(true);
        }

        private void Bind()
        {
            if (tips != null)
            {
                return;
            }

            tips = this.Child<LocalizedLabel>(TextPath);
            btns = this.Child(BtnsPath);
            GetComponent<Button>()?.OnClick.AddListener(Hide);
            this.Child<Button>(NoPath).OnClick.AddListener(Hide);
            this.Child<Button>(YesPath).OnClick.AddListener(() => show(true));
        }

        private void Hide() => GameObject.SetActive(false);
    }
}
