using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Scene;
using Ringfall.Play;

namespace Ringfall.World;

/// <summary>
/// A floor of the tower: a ring of segments at a fixed height, a pass trigger under the ring, and
/// maybe a skill block. Built from a floor definition, passed by the ball, pooled when its last
/// segment has gone.
/// </summary>
public sealed class TQ_Building : Component
{
    public const string AnnulusChild = "Annulus";
    public const string SkillpointChild = "Skillpoint";
    public const string ColliderChild = "Collider";
    public const string GoalChild = "Goal";
    public const string PoleChild = "Pole";

    /// <summary>Every part a floor looks up in its template.</summary>
    public static readonly string[] ChildPaths = [AnnulusChild, SkillpointChild, ColliderChild, GoalChild, PoleChild];
    public const string PassTag = "PassCollider";
    public const string TemplatePath = "Building/TQ_Building";

    /// <summary>Height between two floors.</summary>
    public const float FloorSpacing = 3.4f;

    // A ring of the narrowest (30°) pieces; the queue is sized for it once so no floor grows it.
    private const int MostSegments = 12;
    private const int SkillBlockRoom = 4;

    private GameObject? _annulus;
    private GameObject? _skillpoint;
    private BoxCollider? _boxCollider;
    private GameObject? goal;
    private GameObject? pole;
    private Queue<TQ_Terrace> terraceQue = null!;
    private Action onTerraceGone = null!;
    public int remainTerrace;
    private bool _endLevel;
    public int level;

    /// <summary>Id of the floor layout in use; reported when the ball dies here.</summary>
    public int buildid;
    private int _iscanchangetype;

    /// <summary>The ring; every segment of the floor is its child.</summary>
    public GameObject annulus => _annulus ??= this.Child(AnnulusChild);

    /// <summary>Holder of the floor's skill blocks.</summary>
    public GameObject skillpoint => _skillpoint ??= this.Child(SkillpointChild);

    /// <summary>The pass trigger under the ring, tagged "PassCollider".</summary>
    public BoxCollider boxCollider => _boxCollider ??= this.Child<BoxCollider>(ColliderChild);

    /// <summary>The last floor of a level.</summary>
    public bool EndLevel => _endLevel;

    /// <summary>Safe segments of this floor turn deadly once the ball has left them.</summary>
    public bool IsCanChangeType => _iscanchangetype == 1;

    /// <summary>The segments still attached, oldest first.</summary>
    public IReadOnlyCollection<TQ_Terrace> Terraces => terraceQue;

    private GameObject Goal => goal ??= this.Child(GoalChild);

    private GameObject Pole => pole ??= this.Child(PoleChild);

    /// <summary>
    /// Lays the floor out from <paramref name="cpData"/> as floor number <paramref name="level"/>.
    /// A revive floor (<paramref name="isResurrection"/>) has only safe, still segments. False (the
    /// table lookup logs why) when the layout record is missing; the floor is then not built.
    /// </summary>
    public bool initBuilding(CheckPointData cpData, int level, bool endLevel, bool isResurrection)
    {
        annulus.Transform.LocalRotation = Quaternion.Identity;
        this.level = level;
        _iscanchangetype = cpData.isCanChangeType;
        buildid = cpData.parameterId;
        var layout = DataManage.Manage.getTable<ParameterData>()?.getData(buildid);
        if (layout == null)
        {
            return false;
        }

        Name = NumberText.Of(level);
        Transform.LocalPosition = new Vector3(0f, ((1 - level) * FloorSpacing) + TQ_GameManage.Interface!.ballFallingPosY, 0f);
        Transform.LocalEulerAngles = new Vector3(0f, cpData.yInterval, 0f);
        _endLevel = endLevel;
        Goal.SetActive(endLevel);
        Pole.SetActive(!endLevel);
        var segments = layout.TerraceDataAry;
        remainTerrace = segments.Length;
        foreach (var segment in segments)
        {
            createTerrace(segment, _iscanchangetype, isResurrection);
        }

        PlaceSkillBlock(cpData, level);
        boxCollider.Enabled = true;
        GameObject.SetActive(true);
        return true;
    }

    /// <summary>Places one segment from its numbers; a piece that cannot be made is not counted.</summary>
    public void createTerrace(float[] intArray, int ischange, bool isResurrection)
    {
        var data = new TQ_TerraceData(intArray);
        var type = TerraceTypeOf(data, ischange, isResurrection);
        var terrace = TQ_TerraceManage.Manage.createTerrace(type, data.tempId);
        if (terrace == null)
        {
            remainTerrace--;
            return;
        }

        terrace.Transform.SetParent(annulus.Transform, false);
        var material = _endLevel ? TerraceMaterialType.Bottom : type switch
        {
            TerraceType.Security => TerraceMaterialType.Security,
            TerraceType.Special => TerraceMaterialType.Special,
            _ => TerraceMaterialType.Obstacle,
        };
        terrace.init(type, material, data, isResurrection);
        terrace.Transform.SetAsLastSibling();
        terraceQue.Enqueue(terrace);
    }

    /// <summary>The kind of piece a segment's numbers make on a floor of this kind.</summary>
    public static TerraceType TerraceTypeOf(TQ_TerraceData data, int ischange, bool isResurrection) =>
        isResurrection ? TerraceType.Security
        : data.type == 1 ? (ischange == 1 ? TerraceType.Special : TerraceType.Security)
        : TerraceType.Obstacle;

    /// <summary>A skill block of <paramref name="type"/> at one of 24 spots round the ring.</summary>
    public void CreatSkillBlock(int type)
    {
        var block = TQ_SkillBlockMange.Manage.LoadskillPrefabs(type, skillpoint.Transform);
        var theta = float.DegreesToRadians(GameRandom.Range(1, 25) * 15f);
        block?.Transform.LocalPosition = new Vector3(MathF.Sin(theta) * TerraceModels.BallAxisDistance, 0.4f, MathF.Cos(theta) * TerraceModels.BallAxisDistance);
    }

    /// <summary>
    /// The ball passed this floor with <paramref name="consecutive"/> floors in a row: report it and,
    /// unless this is the goal floor, build the next floor and let the segments go.
    /// </summary>
    public void onThroughCheckPoint(int consecutive, bool isChangeColor, bool isdouble, bool iscoherent, bool IsonBuild)
    {
        var payload = isdouble ? NumberText.Doubled(consecutive)
            : BoxedInt.Of(consecutive);
        EventManage.Manage.InvokeEvent(EventKey.ThroughCheckPoint, payload);
        if (_endLevel)
        {
            return;
        }

        needCreateCheckPoint();
        destroyTheTerrace(terraceQue, isChangeColor, iscoherent);
    }

    /// <summary>One new floor at the bottom; this floor cannot be passed again.</summary>
    public void needCreateCheckPoint()
    {
        EventManage.Manage.InvokeEvent(EventKey.CreateCheckPoint, null);
        boxCollider.Enabled = false;
    }

    public void destroyTheTerrace(Queue<TQ_Terrace> que, bool isChangeColor, bool iscoherent)
    {
        while (que.Count > 0)
        {
            que.Dequeue().destroyTerrace(onTerraceGone, isChangeColor, iscoherent);
        }
    }

    public void destroyBuilding()
    {
        clearingTerrace();
        TQ_BuildingManage.Manage.doBuildingDie(this);
    }

    /// <summary>Returns the attached segments to the pool at once; breaking ones finish by themselves.</summary>
    public void clearingTerrace()
    {
        for (var i = 0; i < remainTerrace; i++)
        {
            if (terraceQue.Count > 0)
            {
                terraceQue.Dequeue().destroyTerrace();
            }
        }
    }

    /// <summary>Every obstacle of the floor looks and counts as safe (not on the goal floor).</summary>
    public void changeType()
    {
        if (_endLevel)
        {
            return;
        }

        var ring = annulus.Transform;
        for (var i = 0; i < ring.ChildCount; i++)
        {
            var child = ring.GetChild(i).GameObject;
            var terrace = child.ActiveSelf ? child.GetComponent<TQ_Terrace>() : null;
            if (terrace != null && terrace.terraceType == TerraceType.Obstacle)
            {
                terrace.changeType(true);
            }
        }
    }

    /// <summary>
    /// Room under the ring for this use's pieces and the last use's (pooled ones stay under the floor
    /// that last had them), and under the skill spot for a few blocks, so building the floor grows neither.
    /// </summary>
    public void ReserveRoom()
    {
        annulus.Transform.EnsureChildCapacity(2 * MostSegments);
        skillpoint.Transform.EnsureChildCapacity(SkillBlockRoom);
    }

    public void clearskillball()
    {
        var holder = skillpoint.Transform;
        for (var i = 0; i < holder.ChildCount; i++)
        {
            TQ_SkillBlockMange.Manage.DecoveryObj(holder.GetChild(i).GameObject);
        }
    }

    protected override void Awake()
    {
        terraceQue = new Queue<TQ_Terrace>(MostSegments);
        onTerraceGone = TerraceGone;
    }

    protected override void FixedUpdate()
    {
        if (_endLevel)
        {
            return;
        }

        var ring = annulus.Transform;
        for (var i = 0; i < ring.ChildCount; i++)
        {
            var child = ring.GetChild(i).GameObject;
            if (child.ActiveSelf)
            {
                child.GetComponent<TQ_Terrace>()?.doMove();
            }
        }
    }

    private void PlaceSkillBlock(CheckPointData cpData, int level)
    {
        if (!cpData.TryReadSkillBlocks(out var offset, out var type))
        {
            return;
        }

        if (offset < 0)
        {
            if (!_endLevel)
            {
                CreatSkillBlock(type);
            }

            return;
        }

        if (level == offset + PreviousDistribution(cpData) || level == cpData.distribution)
        {
            CreatSkillBlock(type == 0 ? GameRandom.Range(1, TQ_SkillBlock.Types + 1) : type);
        }
    }

    // The first definition has no predecessor: its range starts at floor 1.
    private static int PreviousDistribution(CheckPointData cpData)
    {
        var table = DataManage.Manage.getTable<CheckPointData>();
        return table != null && table.table.TryGetValue(cpData.id - 1, out var previous) ? previous.distribution : 0;
    }

    private void TerraceGone()
    {
        remainTerrace--;
        var arena = TQ_ArenaManage.Manage;
        if (remainTerrace <= 0 && arena.surviveBuildingDic.ContainsKey(level))
        {
            arena.clearingBuildingOnSurviveDic(level, true);
        }
    }
}
