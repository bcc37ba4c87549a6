namespace Nuzzlewick.House;

// One row of the item kinds: the record types it covers, how a hamster uses it and how the popups and lists name it.
public sealed record ItemKindInfo(
    ItemKind Kind,
    int FirstType,
    int LastType,
    string? Tag,
    HamNeed Need,
    float[]? Durations,
    string? UseCaptionKey,
    string? InfoCaptionKey,
    string? ExplanationKey,
    string ListTitleKey,
    int ListPopType,
    bool ListsUnowned,
    bool HalfSizeInList,
    string? Pose,
    float SeatRise)
{
    // Stands in a room as a placed object (furniture, wheels, bowls, toys, dental items).
    public bool StandsInHouse => Tag is not null;

    // Wheels, toys and dental items run for the time of their tier and cost satiety.
    public bool IsTrained => Need is HamNeed.Health or HamNeed.Cheer or HamNeed.Teeth;

    public bool Covers(int type) => type >= FirstType && type <= LastType;

    // 1 to 4 for a tiered kind, 0 otherwise.
    public int Tier(int type) => LastType > FirstType && Covers(type) ? type - FirstType + 1 : 0;

    // How long a hamster's action with an item of the type lasts; 0 for a kind that has no time of its own.
    public float Duration(int type) => Durations is { } times && Tier(type) is >= 1 and var tier && tier <= times.Length ? times[tier - 1] : 0;
}
