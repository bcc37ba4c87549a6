using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Services;

/// <summary>
/// Delivers the game service's answers once per frame on the main thread. Put it on an object kept across screens.
/// </summary>
public sealed class GameServicePump : Component
{
    /// <summary>The service to pump; <see cref="GameService.Current"/> when null.</summary>
    public GameService? Service { get; set; }

    protected override void Update() => (Service ?? GameService.Current)?.Pump();
}
