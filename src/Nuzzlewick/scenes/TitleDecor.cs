using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The title page's company: cells floating up and down and a few hamsters sitting on the grass line.
internal static class TitleDecor
{
    private static readonly (string Sprite, float X, float Y, float Scale, float Bob)[] Cells =
    {
        ("cell1_1", -260, 560, 0.7f, 2.6f), ("cell5_1", -285, 40, 0.6f, 2.2f), ("cell7_1", 280, 60, 0.7f, 2.8f),
        ("cell3_1", -75, -85, 0.85f, 1.9f), ("cell2_1", 15, -40, 0.95f, 2.3f), ("cell9_1", 90, -100, 0.8f, 2.1f),
    };

    private static readonly (string Sprite, float X, float Y, float Scale)[] Hamsters =
    {
        ("ham2_idle", -225, -460, 0.9f), ("ham1_idle", 0, -480, 1.0f), ("ham4_idle", 225, -460, 0.9f),
    };

    public static void Create(World world, GameObject page)
    {
        // The dish the cells bubble up from, under the cells that float over it.
        Picture(world, page, "DecorDish", "ui_dish", 0, -80).GameObject.Scale = new Vector2(0.5f);

        foreach (var (sprite, x, y, scale, bob) in Cells)
        {
            var cell = Picture(world, page, "Decor" + sprite, sprite, x, y).GameObject;
            cell.Scale = new Vector2(scale);
            var tween = cell.AddComponent<Tween>();
            tween.From = new Vector3(x, y, 0);
            tween.To = new Vector3(x, y + 26, 0);
            tween.Duration = bob;
            tween.Style = TweenStyle.PingPong;
            cell.LocalPosition = tween.From;
        }

        foreach (var (sprite, x, y, scale) in Hamsters)
        {
            Picture(world, page, "Decor" + sprite, sprite, x, y).GameObject.Scale = new Vector2(scale);
        }
    }
}
