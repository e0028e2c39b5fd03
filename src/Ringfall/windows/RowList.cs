using Ringfall.Engine.Scene;

namespace Ringfall.Windows;

/// <summary>
/// The rows of a window's list. The list's first row is taken out, unfilled, as the pattern every
/// row is copied from: a copy of a filled row would share its buttons' listeners with it.
/// </summary>
public sealed class RowList<T>
    where T : Component, new()
{
    private readonly Transform content;
    private readonly GameObject template;

    /// <summary>Takes the first row of <paramref name="content"/> as the pattern, keeping it hidden under <paramref name="keeper"/>.</summary>
    public RowList(Transform content, Transform keeper)
    {
        this.content = content;
        template = content.GetChild(0).GameObject;
        template.AddComponent<T>();
        template.SetActive(false);
        template.Transform.SetParent(keeper, false);
    }

    /// <summary>The rows made so far, in list order.</summary>
    public IEnumerable<T> Rows
    {
        get
        {
            for (var i = 0; i < content.ChildCount; i++)
            {
                yield return content.GetChild(i).GameObject.GetComponent<T>()!;
            }
        }
    }

    /// <summary>Row <paramref name="index"/>, copied from the pattern if the list is not that long yet, shown.</summary>
    public T Row(int index)
    {
        var row = index < content.ChildCount ? content.GetChild(index).GameObject : Lifetime.Instantiate(template, content);
        row.SetActive(true);
        return row.GetComponent<T>()!;
    }
}
