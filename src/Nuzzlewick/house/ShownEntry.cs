namespace Nuzzlewick.House;

// A list entry as a use popup showed it: which list, the record's id, type, name, value and action points.
public readonly record struct ShownEntry(int PopType, int Id, int Type, string Name, int Value, int Action);
