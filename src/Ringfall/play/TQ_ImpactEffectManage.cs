using System.Globalization;
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Play;

/// <summary>
/// Hands out bounce imprints from a pool, dressed with the chosen imprint's shape and the skin's
/// imprint colour. An imprint "texture" is the splat shape its template's renderer carries.
/// </summary>
public sealed class TQ_ImpactEffectManage : BaseManage<TQ_ImpactEffectManage>
{
    /// <summary>Where the imprint templates live: this and the imprint's id.</summary>
    public const string ImprintPath = "Ball/ImprintTex/TQ_Imprint_";

    public const int InGame = 1;
    public const int Preview = 0;

    private const float Lift = 0.08f;
    private const float Scale = 0.02f;
    private const int LastInstanceNumber = 998;

    // Room for a whole level's imprints in each list, so no level's end grows them.
    private const int ImprintsKept = 512;

    private readonly Dictionary<int, List<GameObject>> effectDic = [];
    private readonly Dictionary<int, List<GameObject>> effectRecoveryDic = [];
    private readonly Dictionary<int, Mesh?> texdic = [];
    private int _ID;

    public int PrintID { get; set; }

    public int SkinID { get; set; }

    /// <summary>An imprint at <paramref name="_pos"/> on <paramref name="parent"/>; scenetype 1 is in play, 0 the store preview.</summary>
    public GameObject? payEffect(int effectId, int scenetype, Vector3 _pos, Transform parent)
    {
        var user = TQ_User.Mange;
        var printId = scenetype == InGame ? user._useImprints : PrintID;
        var skinId = scenetype == InGame ? user._useSkin : SkinID;

        GameObject? go = null;
        var reused = false;
        if (effectRecoveryDic.TryGetValue(effectId, out var free) && free.Count > 0)
        {
            go = free[0];
            free.RemoveAt(0);
            reused = true;
        }
        else
        {
            var template = Assets.Load<GameObject>("ImpactEffect/TQ_Effect_" + effectId.ToString(CultureInfo.InvariantCulture));
            if (template == null)
            {
                return null;
            }

            go = Lifetime.Instantiate(template);
        }

        HandedOut(effectId).Add(go);

        var renderer = go.GetComponent<MeshRenderer>();
        if (renderer != null && Texture(printId) is { } splat)
        {
            renderer.Mesh = splat;
        }

        var effect = go.GetComponent<TQ_Effect>()!;
        var number = reused ? effect.Id : NextNumber();
        var color = ImprintColor(skinId);
        effect.Setdata(effectId, number, color);
        if (effect.Material != null)
        {
            effect.Material.Color = color;
        }

        var t = go.Transform;
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, GameRandom.Range(0, 360) * (MathF.PI / 180f));
        t.Position = new Vector3(_pos.X, parent.Position.Y + Lift, _pos.Z);
        t.SetParent(parent, true);
        t.LocalScale = new Vector3(Scale);

        // Pooled imprints serve play and the store's preview: each is seen by the cameras of where it lands.
        go.SetLayerInChildren(parent.GameObject.Layer);
        go.SetActive(true);
        return go;
    }

    /// <summary>Takes back an imprint that faded or was hidden; an imprint is never pooled twice.</summary>
    public void RecoveryObj(GameObject go)
    {
        go.SetActive(false);
        var effect = go.GetComponent<TQ_Effect>()!;
        if (effectDic.TryGetValue(effect.Type, out var list))
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].GetComponent<TQ_Effect>()!.Id == effect.Id)
                {
                    list.RemoveAt(i);
                    break;
                }
            }
        }

        var free = Free(effect.Type);
        if (!free.Contains(go))
        {
            free.Add(go);
        }
    }

    /// <summary>Hides and frees every imprint handed out.</summary>
    public void Deleteall()
    {
        foreach (var (_, list) in effectDic)
        {
            while (list.Count > 0)
            {
                RecoveryObj(list[^1]);
            }
        }
    }

    /// <summary>Makes the lists of <paramref name="effectId"/>'s imprints, with room for a level's, so that play grows none.</summary>
    public void reserve(int effectId)
    {
        HandedOut(effectId);
        Free(effectId);
    }

    /// <summary>Imprints of <paramref name="effectId"/> handed out (live or hidden with their segment).</summary>
    public int HandedOutCount(int effectId) => effectDic.TryGetValue(effectId, out var list) ? list.Count : 0;

    public int FreeCount(int effectId) => effectRecoveryDic.TryGetValue(effectId, out var list) ? list.Count : 0;

    private static Color ImprintColor(int skinId)
    {
        var item = DataManage.Manage.getTable<ItemData>()?.getData(skinId - 3000);
        var color = item is { imprintcolor.Length: > 0 } ? ColorUtils.GetColorByString(item.imprintcolor) : Color.Black;
        return color.WithAlpha(1f);
    }

    private int NextNumber()
    {
        _ID = _ID >= LastInstanceNumber ? 0 : _ID + 1;
        return _ID;
    }

    private Mesh? Texture(int printId)
    {
        if (!texdic.TryGetValue(printId, out var mesh))
        {
            var template = Assets.Load<GameObject>(ImprintPath + printId.ToString(CultureInfo.InvariantCulture));
            mesh = template?.GetComponent<MeshRenderer>()?.Mesh;
            texdic[printId] = mesh;
        }

        return mesh;
    }

    private List<GameObject> HandedOut(int effectId)
    {
        if (!effectDic.TryGetValue(effectId, out var list))
        {
            list = new List<GameObject>(ImprintsKept);
            effectDic[effectId] = list;
        }

        return list;
    }

    private List<GameObject> Free(int effectId)
    {
        if (!effectRecoveryDic.TryGetValue(effectId, out var list))
        {
            list = new List<GameObject>(ImprintsKept);
            effectRecoveryDic[effectId] = list;
        }

        return list;
    }
}
