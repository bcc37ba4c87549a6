using Nuzzlewick.Core;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.House;

// One need as both hamster popups show it: its level, a bar of value over the cap of that level, and the value
// with its cap, or "MAX" once the cap is reached. The labels are rewritten only when the numbers change.
public sealed class HamNeedRow
{
    private int _level = int.MinValue;
    private int _value = int.MinValue;

    public HamNeedRow(Label? level, ProgressBar? bar, Label? number)
    {
        Level = level;
        Bar = bar;
        Number = number;
    }

    public Label? Level { get; }

    public ProgressBar? Bar { get; }

    public Label? Number { get; }

    public void Draw(int level, int value)
    {
        var cap = HouseHamItems.Cap(level);
        if (cap == 0 || (level == _level && value == _value))
        {
            return;
        }

        _level = level;
        _value = value;
        if (Bar is { } bar)
        {
            bar.Value = value / (float)cap;
        }

        if (Level is { } lv)
        {
            lv.Text = NumberText.Whole(level);
        }

        if (Number is { } number)
        {
            number.Text = value < cap ? NumberText.OutOf(value, cap) : "MAX";
        }
    }

    // Shown again after the popup was reused for another hamster: draw whatever the numbers are.
    public void Forget()
    {
        _level = int.MinValue;
        _value = int.MinValue;
    }
}
