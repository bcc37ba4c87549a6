namespace Nuzzlewick.Platform.Runtime;

/// <summary>A component that the frame advances after input and contacts: animators and tweens.</summary>
public interface IAnimated
{
    void Advance(float seconds);
}
