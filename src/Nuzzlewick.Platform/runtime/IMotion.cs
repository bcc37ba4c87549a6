namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// A component that changes what is shown by itself as time passes: an animation, a tween, a label counting down.
/// The window loop asks the live ones after every frame; while one of them moves it draws at the full rate, and
/// otherwise it rests until the soonest change one of them expects, a delayed call falling due, or the player.
/// </summary>
public interface IMotion
{
    /// <summary>
    /// Seconds from this frame until what the component shows next changes by itself: 0 while it changes every
    /// frame, the time to the next tick for a countdown, <see cref="float.PositiveInfinity"/> while it rests.
    /// </summary>
    float NextChangeIn { get; }
}
