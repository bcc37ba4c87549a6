using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Services;

/// <summary>
/// Delivers the advert service's events once per frame on the main thread. The service puts one on an object kept
/// across screens the first time it is used in a world.
/// </summary>
public sealed class AdvertPump : Component
{
    /// <summary>The service to pump; <see cref="AdvertService.Instance"/> when null.</summary>
    public AdvertService? Service { get; set; }

    protected override void Update() => (Service ?? AdvertService.Instance).Pump();
}
