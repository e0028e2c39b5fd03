/*
 * Turns the pairs found touching in a physics step into enter and exit callbacks. Touch has to run
 * for the step's pairs before Finish, because it marks pairs already in active and queues new ones
 * in began. Finish moves pairs left unmarked to ended, then passes both lists through Tell, which
 * sorts, delivers and empties them.
 */
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The pairs touching now. Each step the pairs found touching are marked; new ones begin, unmarked
/// ones end. Ends are told before begins, each list in creation order of the colliders.
/// </summary>
internal sealed class ContactTracker
{
    private readonly List<Contact> active = new(64);
    private readonly List<Contact> began = new(64);
    private readonly List<Contact> ended = new(64);

    public void Touch(Collider first, Collider second)
    {
        // Sorting the two sides by creation makes (x, y) and (y, x) the same pair.
        var (a, b) = first.Order < second.Order ? (first, second) : (second, first);
        for (var i = 0; i < active.Count; i++)
        {
            var c = active[i];
            // Serial rises with each enabling, so a collider disabled and enabled again between
            // steps fails this match: its old pair ends and a new one begins.
            if (ReferenceEquals(c.A, a) && ReferenceEquals(c.B, b) && c.SerialA == a.Serial && c.SerialB == b.Serial)
            {
                c.Touched = true;
                active[i] = c;
                return;
            }
        }

        // The body objects are stored now so that the exit reaches the same objects as the enter,
        // even if the collider is carried by another body by then.
        var contact = new Contact
        {
            A = a,
            B = b,
            SerialA = a.Serial,
            SerialB = b.Serial,
            BodyA = a.Body?.GameObject,
            BodyB = b.Body?.GameObject,
            Touched = true,
        };
        active.Add(contact);
        began.Add(contact);
    }

    /// <summary>Ends the unmarked pairs, then tells every end and begin of this step.</summary>
    public void Finish()
    {
        var write = 0;
        // Survivors are packed in place, keeping their order: if the second of three is unmarked,
        // the third moves to index 1 and the tail is cut.
        for (var read = 0; read < active.Count; read++)
        {
            var c = active[read];
            if (!c.Touched)
            {
                ended.Add(c);
                continue;
            }

            // Without this reset the pair would look touched in the next step and never end.
            c.Touched = false;
            active[write++] = c;
        }

        active.RemoveRange(write, active.Count - write);
        Tell(ended, false);
        Tell(began, true);
    }

    private static void Tell(List<Contact> contacts, bool enter)
    {
        SortByOrder(contacts);
        for (var i = 0; i < contacts.Count; i++)
        {
            var c = contacts[i];
            TellSide(c.A, c.BodyA, c.B, enter);
            TellSide(c.B, c.BodyB, c.A, enter);
        }

        contacts.Clear();
    }

    private static void TellSide(Collider self, GameObject? body, Collider other, bool enter)
    {
        var own = self.GameObject;
        TellObject(own, other, enter);
        // A body on the collider's own object was covered by the call above and would otherwise be
        // told twice.
        if (body is not null && !ReferenceEquals(body, own))
        {
            TellObject(body, other, enter);
        }
    }

    private static void TellObject(GameObject target, Collider other, bool enter)
    {
        // Checked at each delivery, since an earlier callback may have destroyed or deactivated
        // the target.
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Awoken || c.IsDestroyed)
            {
                continue;
            }

            // A handler that throws is reported, and the remaining components and contacts are
            // still told.
            try
            {
                if (enter && c is ITriggerEnterHandler entered)
                {
                    entered.OnTriggerEnter(other);
                }
                else if (!enter && c is ITriggerExitHandler exited)
                {
                    exited.OnTriggerExit(other);
                }
            }
            catch (Exception e)
            {
                World.Current.ReportError(c, e);
            }
        }
    }

    /// <summary>Insertion sort: a step has a handful of changes and this allocates nothing.</summary>
    private static void SortByOrder(List<Contact> contacts)
    {
        for (var i = 1; i < contacts.Count; i++)
        {
            var item = contacts[i];
            var j = i - 1;
            while (j >= 0 && item.Precedes(contacts[j]))
            {
                contacts[j + 1] = contacts[j];
                j--;
            }

            contacts[j + 1] = item;
        }
    }
}
