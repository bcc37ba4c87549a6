using System.Numerics;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Ui;

/// <summary>
/// Lays out the active children of its object in cells, row by row from the top-left corner (the object's origin),
/// <see cref="Columns"/> to a row. Call <see cref="Reposition"/> after adding or removing children.
/// </summary>
public sealed class Grid : Component
{
    public int Columns { get; set; } = 1;

    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Width and height that the laid-out children cover.</summary>
    public Vector2 Extent { get; private set; }

    public void Reposition()
    {
        var columns = Math.Max(1, Columns);
        var index = 0;
        foreach (var child in GameObject.Children)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }

            var col = index % columns;
            var row = index / columns;
            var x = (col * CellSize.X) + (CellSize.X / 2);
            var y = -((row * CellSize.Y) + (CellSize.Y / 2));
            child.LocalPosition = new Vector3(x, y, child.LocalPosition.Z);
            index++;
        }

        var rows = index == 0 ? 0 : ((index - 1) / columns) + 1;
        var usedColumns = Math.Min(index, columns);
        Extent = new Vector2(usedColumns * CellSize.X, rows * CellSize.Y);
        GameObject.Parent?.GetComponent<ScrollView>()?.Refresh();
    }
}
