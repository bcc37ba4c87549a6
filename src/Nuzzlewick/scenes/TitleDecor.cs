using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Scenes;

// The title page's company: cells floating up and down and a few hamsters sitting on the grass line.
internal static class TitleDecor
{
    private static readonly (string Sprite, float X, float Y, float Scale, float Bob)[] Cells =
    {
        ("cell1_1", -250, 520, 0.8f, 2.6f), ("cell3_1", 250, 430, 0.7f, 3.1f), ("cell5_1", -280, 60, 0.6f, 2.2f),
        ("cell7_1", 270, 0, 0.75f, 2.8f), ("cell9_1", -200, -180, 0.55f, 3.4f), ("cell2_1", 220, -230, 0.6f, 2.4f),
    };

    private static readonly (string Sprite, float X, float Y, float Scale)[] Hamsters =
    {
        ("ham2_idle", -220, -470, 0.9f), ("ham1_idle", 0, -500, 1.05f), ("ham4_idle", 220, -470, 0.9f),
    };

    public static void Create(World world, GameObject page)
    {
        foreach (var (sprite, x, y, scale, bob) in Cells)
        {
            var cell = world.Create("Decor" + sprite, page);
            cell.Scale = new Vector2(scale);
            cell.AddComponent<Sprite>().SpriteName = sprite;
            var tween = cell.AddComponent<Tween>();
            tween.From = new Vector3(x, y, 0);
            tween.To = new Vector3(x, y + 26, 0);
            tween.Duration = bob;
            tween.Style = TweenStyle.PingPong;
            cell.LocalPosition = tween.From;
        }

        foreach (var (sprite, x, y, scale) in Hamsters)
        {
            var ham = world.Create("Decor" + sprite, page);
            ham.LocalPosition = new Vector3(x, y, 0);
            ham.Scale = new Vector2(scale);
            ham.AddComponent<Sprite>().SpriteName = sprite;
        }
    }
}
