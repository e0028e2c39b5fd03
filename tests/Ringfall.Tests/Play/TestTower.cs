using System.Globalization;
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Play;
using Ringfall.World;

namespace Ringfall.Tests.Play;

/// <summary>
/// Floors made to order under a resting ball: each floor is a list of pieces of 90° (layout
/// numbers), so a test knows exactly what lies under the ball at angle 0.
/// </summary>
internal static class TestTower
{
    /// <summary>Three safe pieces from 45° to 315°: a 90° gap under the ball.</summary>
    public const string Gap = "4,1,45,0,0:4,1,135,0,0:4,1,225,0,0";

    /// <summary>A safe piece from 315° to 45°, right under the ball, and a gap on the far side.</summary>
    public const string Safe = "4,1,315,0,0:4,1,45,0,0";

    /// <summary>A deadly piece under the ball, safe ones beside it.</summary>
    public const string Deadly = "4,2,315,0,0:4,1,45,0,0:4,1,135,0,0";

    private static int nextId = 9000;

    /// <summary>
    /// Replaces the tower by the given floors (the last one a goal floor when <paramref name="goal"/>)
    /// and puts the ball at rest <paramref name="above"/> over the first.
    /// </summary>
    public static void Build(PlayScene scene, string[] floors, bool goal = false, string skillblocktype = "", float above = 1.2f)
    {
        var arena = TQ_ArenaManage.Manage;
        arena.setArenaType(goal ? ArenaType.StageMode : ArenaType.EndlessMode);
        arena.reset();
        arena.checkPointDic.Clear();
        var layouts = DataManage.Manage.getTable<ParameterData>()!;
        for (var i = 0; i < floors.Length; i++)
        {
            var id = nextId++;
            layouts.table[id] = new ParameterData { id = id, parameter = floors[i] };
            arena.checkPointDic[i + 1] = new CheckPointData
            {
                id = id,
                distribution = i + 1,
                parameter = id.ToString(CultureInfo.InvariantCulture),
                interval = "0,1",
                skillblocktype = skillblocktype,
            };
        }

        arena.AllBuilding.Transform.LocalRotation = Quaternion.Identity;
        var top = TQ_GameManage.Interface!.ballFallingPosY;
        for (var i = 0; i < floors.Length; i++)
        {
            EventManage.Manage.InvokeEvent(EventKey.CreateCheckPoint, null);
        }

        var ball = scene.Ball;
        ball.reset();
        ball.Transform.Position = ball.Transform.Position with { Y = top + above };
        ball.Body.Velocity = Vector3.Zero;
        scene.Host.Step();
    }

    public static TQ_Building Floor(int number) => TQ_ArenaManage.Manage.surviveBuildingDic[number];
}
