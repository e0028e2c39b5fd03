/*
 * Checks that a reminder plan is made once when the player leaves and emptied on return. The tools
 * object is one shared instance, so the constructor gives it a fixed clock, and a test moves time
 * by assigning Now again. The last test drives the same plan through the world's pause and focus
 * notifications.
 */
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Localization;
using Ringfall.Platform;

namespace Ringfall.Tests.Platform;

[Collection("World")]
public sealed class NotificationToolsTests
{
    private static readonly DateTime Left = new(2026, 3, 5, 21, 0, 0);
    private readonly HeadlessHost host = new();
    private readonly NotificationTools tools = NotificationTools.Tools;

    public NotificationToolsTests() => tools.Now = () => Left;

    [Fact]
    public void ThePlanIsMadeOncePerAbsence()
    {
        tools.addGameNotification(true);
        // Five hours later a plan already exists, so the due times must still count from Left.
        tools.Now = () => Left.AddHours(5);
        tools.addGameNotification(true);

        var terms = Localizer.Current;
        Assert.Equal(
            [new Reminder(terms.Get("Push1"), Left.AddDays(1)), new Reminder(terms.Get("Push2"), Left.AddDays(2)), new Reminder(terms.Get("Push3"), Left.AddDays(7))],
            tools.Plan);
        Assert.StartsWith("The tower is waiting", tools.Plan[0].Message);
    }

    [Fact]
    public void ComingBackLetsTheNextAbsencePlanAgain()
    {
        tools.addGameNotification(true);
        tools.addGameNotification(false);
        Assert.Empty(tools.Plan);

        tools.Now = () => Left.AddHours(5);
        tools.addGameNotification(true);
        // 29 hours are the 5 the clock moved plus the 24 of the first reminder.
        Assert.Equal(Left.AddHours(29), tools.Plan[0].Due);
    }

    [Fact]
    public void PauseAndFocusChangesDriveThePlan()
    {
        host.World.NotifyPause(true);
        Assert.True(tools.Added);
        host.World.NotifyPause(false);
        Assert.False(tools.Added);
        host.World.NotifyFocus(true);
        Assert.True(tools.Added);
        tools.CleanNotification();
        Assert.False(tools.Added);
    }

}
