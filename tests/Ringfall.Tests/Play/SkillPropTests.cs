/*
 * Checks the skill records a profile holds and the time a skill block takes from its record. The
 * constructor loads the tables before the profile is set up, because a fresh profile takes its
 * starting skills from them. The skill manager and the user's cache must agree after each upgrade.
 */
using Ringfall.Data;
using Ringfall.Engine.Hosting;
using Ringfall.Play;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class SkillPropTests
{
    private readonly HeadlessHost host = new();

    public SkillPropTests()
    {
        DataManage.Manage.initForeverTable();
        TQ_User.Mange.init(null);
    }

    [Fact]
    public void AFreshProfileStartsEverySkillAtItsFirstRecord()
    {
        var skills = TQ_SkillPropManage.Instance.Curskillpropdic;
        var table = DataManage.Manage.getTable<SkillPropData>()!.table.Values.ToList();

        Assert.Equal([1, 2, 3], skills.Keys.Order());
        foreach (var (type, record) in skills)
        {
            Assert.Same(table.First(r => r.type == type), record);
        }

        Assert.Equal(3, TQ_User.Mange.SkillpropCacheDic.Count);
    }

    [Fact]
    public void UpgradesFollowTheChainAndStopAtLevelSix()
    {
        var manage = TQ_SkillPropManage.Instance;
        // Each upgrade replaces the entry in the dictionary, so it is read afresh every time. A
        // nextId of 0 or less ends the chain, and the count of 10 stops a chain that never ends.
        for (var i = 0; i < 10 && manage.Curskillpropdic[1].nextId > 0; i++)
        {
            manage.UpdataSkill(manage.Curskillpropdic[1]);
        }

        var top = manage.Curskillpropdic[1];
        Assert.InRange(top.Level, 2, TQ_SkillPropManage.MaxLevel);
        Assert.Equal(top.Level, TQ_User.Mange.SkillpropCacheDic[top.id]);
        // The cache is keyed by record id, so an upgrade has to drop the old id; otherwise there
        // would be more than three entries.
        Assert.Equal(3, TQ_User.Mange.SkillpropCacheDic.Count);
    }

    [Theory]
    [InlineData(4999, 4)]
    [InlineData(5000, 5)]
    [InlineData(2500, 2)]
    public void BlocksTakeWholeSecondsOfTheirSkill(int milliseconds, int seconds)
    {
        // The block gets its two children before the component is added, so they are there when it
        // starts up.
        var block = new Ringfall.Engine.Scene.GameObject("block");
        new Ringfall.Engine.Scene.GameObject("eff").Transform.SetParent(block.Transform);
        new Ringfall.Engine.Scene.GameObject("label").Transform.SetParent(block.Transform);
        var skill = block.AddComponent<TQ_SkillBlock>();
        // The second number of buff1 is in milliseconds and is cut down, not rounded: 4999 gives
        // 4.
        skill.setdata(new SkillPropData { type = 2, buff1 = $"2,{milliseconds}" });

        Assert.Equal(seconds, skill.Bufftime);
        Assert.Equal(2, skill.type);
    }
}
