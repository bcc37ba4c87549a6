namespace Nuzzlewick.Platform.Services;

/// <summary>How the stand-in advert service behaves: load time, failures, video length and reward.</summary>
public sealed class AdvertSettings
{
    /// <summary>Seconds a load takes before it answers; 0 answers at the next pump without a background wait.</summary>
    public double LoadSeconds { get; set; } = 1.5;

    /// <summary>When true every load fails (for tests, and for players who want no videos).</summary>
    public bool FailLoads { get; set; }

    /// <summary>How long a video plays before it counts as watched.</summary>
    public float VideoSeconds { get; set; } = 5;

    /// <summary>How long the end card stays before the video closes by itself.</summary>
    public float EndCardSeconds { get; set; } = 1.5f;

    public double RewardAmount { get; set; } = 1;

    public string RewardType { get; set; } = "reward";
}
