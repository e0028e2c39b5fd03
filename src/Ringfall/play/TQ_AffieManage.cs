/*
 * Shows a combo notice by recycling Affie objects between a list of those in use and a queue of
 * those at rest. showAffie first retires the notices still active, then takes one from the queue
 * or, when it is empty, builds one from the template. Each notice gets the putBack delegate to
 * return itself, which Awake must have set. The PlayDie event empties the list in one go.
 */
using Ringfall.Core;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Play;

/// <summary>Shows the combo notices over the play field, one at a time, from a small pool.</summary>
public sealed class TQ_AffieManage : SingleClass<TQ_AffieManage>
{
    public const string TemplatePath = "Affiche/TQ_Affiche";

    private readonly List<Affie> _affieSurvival = [];
    private GameObject? _affiePrefab;
    private Queue<Affie>? _affieCemetery;
    private Action<Affie>? putBack;

    public GameObject? affiePrefab => _affiePrefab ??= Assets.Load<GameObject>(TemplatePath);

    public Queue<Affie> affieCemetery => _affieCemetery ??= new Queue<Affie>();

    /// <summary>Notices handed out and not yet closed.</summary>
    public IReadOnlyList<Affie> Survival => _affieSurvival;

    public void showAffie(int score, int num, bool isdouble)
    {
        // Runs backwards because affiePutinCemetery removes the entry from this same list.
        for (var i = _affieSurvival.Count - 1; i >= 0; i--)
        {
            if (_affieSurvival[i].GameObject.ActiveSelf)
            {
                affiePutinCemetery(_affieSurvival[i]);
            }
        }

        var affie = createRole();
        affie?.show(score, num, isdouble, putBack!);
    }

    public void clearAffie(object? obj)
    {
        foreach (var affie in _affieSurvival)
        {
            // Queued here directly: calling affiePutinCemetery would change the list while it is
            // being enumerated.
            affie.GameObject.SetActive(false);
            affieCemetery.Enqueue(affie);
        }

        _affieSurvival.Clear();
    }

    public void affiePutinCemetery(Affie affie)
    {
        affie.GameObject.SetActive(false);
        _affieSurvival.Remove(affie);
        affieCemetery.Enqueue(affie);
    }

    protected override void Awake()
    {
        base.Awake();
        putBack = affiePutinCemetery;
        EventManage.Manage.AddEventListener(EventKey.PlayDie, clearAffie);
    }

    private Affie? createRole()
    {
        Affie affie;
        if (affieCemetery.Count > 0)
        {
            affie = affieCemetery.Dequeue();
        }
        else
        {
            // Without a template no notice is shown, and the next call tries to load it again.
            if (affiePrefab == null)
            {
                return null;
            }

            var go = Lifetime.Instantiate(affiePrefab, Transform, false);
            affie = go.AddComponent<Affie>();
        }

        affie.GameObject.SetActive(true);
        _affieSurvival.Add(affie);
        return affie;
    }
}
