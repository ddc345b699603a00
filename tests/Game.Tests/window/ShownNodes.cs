using Platform.Scene;
using Platform.Ui;

namespace Game.Tests.Window;

/// <summary>What a window test looks up on the canvas: the first shown node of a name, and its button.</summary>
internal static class ShownNodes
{
    public static Node? Find(Node _root, string _name)
    {
        foreach (var child in _root.Children)
        {
            if (!child.ActiveInHierarchy)
            {
                continue;
            }

            if (child.Name == _name)
            {
                return child;
            }

            if (Find(child, _name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    public static Button Button(Node _root, string _name) =>
        Find(_root, _name)?.GetComponent<Button>() ?? throw new InvalidOperationException("no shown button " + _name);
}
