namespace Nuzzlewick.Platform.Services;

/// <summary>The reward of a video that ran to its end: an amount of a named currency, and which showing it was.</summary>
public sealed class AdvertRewardEventArgs : EventArgs
{
    public AdvertRewardEventArgs(double amount, string type, int view)
    {
        Amount = amount;
        Type = type;
        View = view;
    }

    public double Amount { get; }

    /// <summary>The currency's name, as the advert placement is set up.</summary>
    public string Type { get; }

    /// <summary>Numbers the showings of the process from 1, so a listener can tell one view from the next.</summary>
    public int View { get; }
}
