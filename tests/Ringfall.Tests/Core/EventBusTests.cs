/*
 * Checks the event bus that EventManage offers and the two base classes for shared components,
 * BaseManage and SingleClass. Each test gets its own instance of the class and so its own
 * HeadlessHost, which starts a fresh world without handlers or managers. Handlers write into
 * calls, so the order and number of entries show what ran.
 */
using Ringfall.Core;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Scene;

namespace Ringfall.Tests.Core;

[Collection("World")]
public sealed class EventBusTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    [Theory]
    [InlineData(EventKey.TimeReach)]
    [InlineData(EventKey.CleanSurviveBuilding)]
    [InlineData(EventKey.ChangeBuildingType)]
    [InlineData(EventKey.RewardVideoAdStatusChange)]
    public void RaisingAKeyWithoutHandlersDoesNothing(EventKey key)
    {
        EventManage.Manage.InvokeEvent(key, null);
        // Clearing a key that has no handlers must be as harmless as raising it.
        EventManage.Manage.clearEventListener(key);
        Assert.Empty(calls);
    }

    [Fact]
    public void HandlersRunInOrderOfAdditionDuplicatesIncluded()
    {
        // The delegate is kept in a variable so that the very same one can be added twice; it then
        // runs twice, at both of its places.
        Action<object?> a = p => calls.Add($"a:{p}");
        EventManage.Manage.AddEventListener(EventKey.PlayScoreChange, a);
        EventManage.Manage.AddEventListener(EventKey.PlayScoreChange, p => calls.Add($"b:{p}"));
        EventManage.Manage.AddEventListener(EventKey.PlayScoreChange, a);
        EventManage.Manage.InvokeEvent(EventKey.PlayScoreChange, 7);
        Assert.Equal(["a:7", "b:7", "a:7"], calls);
    }

    [Fact]
    public void RaisingAFlagHandsItOverWithoutMakingGarbage()
    {
        var bus = EventManage.Manage;
        // Four values are added in all, so a capacity of eight keeps the list from growing during
        // the measurement.
        var seen = new List<object?>(8);
        bus.AddEventListener(EventKey.ChangeBallState, seen.Add);
        // One raise before the first reading keeps first-call costs out of the count.
        bus.RaiseFlag(EventKey.ChangeBallState, true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Handlers take an object, and passing a bool as one normally boxes it on each call;
        // RaiseFlag has to hand both values over without that.
        bus.RaiseFlag(EventKey.ChangeBallState, false);
        bus.RaiseFlag(EventKey.ChangeBallState, true);
        bus.RaiseFlag(EventKey.ChangeBallState, false);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([true, false, true, false], seen.Cast<bool>());
        bus.clearEventListener(EventKey.ChangeBallState);
    }

    [Fact]
    public void ClearingRemovesTheListAndALaterAddStartsAfresh()
    {
        var bus = EventManage.Manage;
        bus.AddEventListener(EventKey.Fireworks, _ => calls.Add("old"));
        bus.clearEventListener(EventKey.Fireworks);
        bus.InvokeEvent(EventKey.Fireworks, true);
        bus.AddEventListener(EventKey.Fireworks, _ => calls.Add("new"));
        bus.InvokeEvent(EventKey.Fireworks, true);
        Assert.Equal(["new"], calls);
    }

    [Fact]
    public void AThrowingHandlerAbortsTheRaiseAndStaysRegistered()
    {
        var bus = EventManage.Manage;
        bus.AddEventListener(EventKey.PlayEnergyChange, p => calls.Add($"first:{(float)p!}"));
        bus.AddEventListener(EventKey.PlayEnergyChange, _ => calls.Add("second"));
        // The first handler's cast fails before it can record anything, and the exception goes
        // through to the caller, so the second handler doesn't run. The valid raise afterwards
        // reaches both, which shows that neither was dropped.
        Assert.Throws<InvalidCastException>(() => bus.InvokeEvent(EventKey.PlayEnergyChange, "not a float"));
        Assert.Empty(calls);
        bus.InvokeEvent(EventKey.PlayEnergyChange, 0.5f);
        Assert.Equal(["first:0.5", "second"], calls);
    }

    [Fact]
    public void ManagersShareOneHolderCreatedOnFirstUse()
    {
        // Nothing has asked for a manager yet, so the holder must not exist; the first read of
        // Manage creates it.
        Assert.Null(GameObject.Find(BaseManage<EventManage>.HolderName));
        var bus = EventManage.Manage;
        var holder = GameObject.Find("AllManage");
        Assert.NotNull(holder);
        Assert.Same(holder, bus.GameObject);
        Assert.True(holder.Persistent);
        Assert.Same(bus, EventManage.Manage);
        var other = OtherManage.Manage;
        Assert.Same(holder, other.GameObject);

        // Destroying one manager component leaves the holder and the other managers alone, and the
        // next read of Manage adds a new component to the same holder.
        Lifetime.DestroyImmediate(other);
        var recreated = OtherManage.Manage;
        Assert.NotSame(other, recreated);
        Assert.Same(holder, recreated.GameObject);
    }

    [Fact]
    public void SingletonIsVisibleFromCreationToDestruction()
    {
        Assert.Null(Solo.Interface);
        var solo = new GameObject("solo").AddComponent<Solo>();
        Assert.Same(solo, Solo.Interface);
        // Destroying the object takes its component along, and Interface must then give null and
        // not the dead instance.
        Lifetime.DestroyImmediate(solo.GameObject);
        Assert.Null(Solo.Interface);
    }

    [Fact]
    public void AFreshWorldForgetsEveryManagerAndSingleton()
    {
        EventManage.Manage.AddEventListener(EventKey.PlayDie, _ => calls.Add("stale"));
        new GameObject("solo").AddComponent<Solo>();
        // A second host replaces the world, so the handler and the singleton made above must both
        // be gone.
        _ = new HeadlessHost();
        Assert.Null(Solo.Interface);
        EventManage.Manage.InvokeEvent(EventKey.PlayDie, null);
        Assert.Empty(calls);
    }

    [Theory]
    [InlineData(3)]
    [InlineData("3d")]
    public void ThroughCheckPointCarriesAnIntOrADoubledText(object payload)
    {
        object? seen = null;
        EventManage.Manage.AddEventListener(EventKey.ThroughCheckPoint, p => seen = p);
        EventManage.Manage.InvokeEvent(EventKey.ThroughCheckPoint, payload);
        Assert.Equal(payload, seen);
    }

    /// <summary>
    /// A second manager type, needed to show that different managers share one holder.
    /// </summary>
    private sealed class OtherManage : BaseManage<OtherManage>
    {
    }

    private sealed class Solo : SingleClass<Solo>
    {
    }
}
