using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The first-run guidance on a screen: the hand, its ring and its hint in a layer of their own that holds only
// pictures and a text, so every tap passes through it; then the one-time help offer and the help pages it opens.
//   GuideMgr GuideLayer.Create(World world, GameObject root, int depth, params GameObject?[] covers)
// The depth puts the hand over the buttons it may point at; the covers are layers under which it hides.
internal static class GuideLayer
{
    public const string LayerName = "Guide";
    public const string HandName = "GuideHand";
    public const string RingName = "GuideRing";
    public const string HintName = "GuideHint";
    public const string HintTextName = "GuideHintText";
    public const string AskName = "GuideHelpAsk";
    public const string AskYesName = "GuideHelpAskYes";
    public const string AskNoName = "GuideHelpAskNo";
    public const string HelpPopName = "GuideHelpPop";

    // The offer and the pages stand over every popup of either screen, under the welcome card and the quit dialog.
    public const int AskDepth = 460;
    public const int HelpDepth = 470;

    // The hint's box inside its bubble's body, its text size, and the width its lines are broken at, a little
    // inside the box since a line measures a pixel or two past the width it was broken at.
    public const float HintWidth = 384;
    public const float HintBreakWidth = 376;
    public const float HintHeight = 104;
    public const float HintSize = 30;

    public static GuideMgr Create(World world, GameObject root, int depth, params GameObject?[] covers)
    {
        var layer = world.Create(LayerName, root);
        layer.AddComponent<Panel>().Depth = depth;
        var guide = layer.AddComponent<GuideMgr>();
        guide._covers.AddRange(covers.OfType<GameObject>());

        // Both are given their painted sizes, so they are laid out before their pictures are painted.
        var ring = Picture(world, layer, RingName, GuidePainter.Ring, 0, 0);
        ring.Size = new Vector2(GuidePainter.RingSize);
        guide._ring = ring.GameObject;
        var hand = Picture(world, layer, HandName, GuidePainter.Hand, 0, 0);
        hand.Size = new Vector2(GuidePainter.HandWidth, GuidePainter.HandHeight);
        guide._hand = hand.GameObject;

        // The hint's bubble points at the hand; its line keeps its size and wraps, in two lines at most in every
        // language.
        var hintRoot = world.Create(HintName, layer);
        var bubble = Picture(world, hintRoot, HintName + "Bubble", "ui_bubble", 0, 0);
        bubble.Size = new Vector2(440, 170);
        var hint = Text(world, hintRoot, HintTextName, 0, 14, HintSize, width: HintBreakWidth);
        hint.MaxHeight = HintHeight;
        hint.MaxLines = 2;
        guide._hint = hintRoot;
        guide._hintBubble = bubble;
        guide._hintText = hint;

        CreateHelpOffer(world, root, guide);
        return guide;
    }

    // A small card with a hamster peeking over it asks once whether to see the help pages; yes opens them.
    private static void CreateHelpOffer(World world, GameObject root, GuideMgr guide)
    {
        var ask = Question(world, root, AskName, "guide_help_ask", AskDepth, QuestionLook.Small, guide.HelpYes, guide.HelpNo);
        var card = ask.FindChild(AskName + "Card")!;
        var peek = Picture(world, card, AskName + "Hamster", "ham1_idle", 0, 196, new Vector2(130, 120));
        peek.GameObject.AddComponent<Pulse>().Amount = 0.05f;
        guide._helpAsk = ask;

        var (help, pages) = HelpPages.Create(world, root, "Guide", HelpDepth, guide.HelpNext1, guide.HelpNext2, guide.HelpClose);
        Modal(help, guide.HelpClose);
        guide._helpPop = help;
        guide._pages = pages;
    }
}
