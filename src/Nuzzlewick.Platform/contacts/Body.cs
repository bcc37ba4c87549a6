using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Contacts;

/// <summary>
/// A physics body: the game sets its mass to say how firmly the object holds its place (a heavy body is not pushed
/// by touches). There is no gravity in the game's flat scenes, so the body only keeps its mass for the game to read.
/// </summary>
public sealed class Body : Component
{
    public float Mass { get; set; } = 1;
}
