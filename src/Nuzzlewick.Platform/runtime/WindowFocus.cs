namespace Nuzzlewick.Platform.Runtime;

/// <summary>How the window stands on the desktop, which decides how often it is drawn.</summary>
public enum WindowFocus
{
    /// <summary>The player's keys go to it.</summary>
    Focused,

    /// <summary>Shown, but another window has the keys.</summary>
    Unfocused,

    /// <summary>Minimised or hidden: nothing of it is seen.</summary>
    Minimised,
}
