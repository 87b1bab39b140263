namespace Golazo.Game.Services;

/// <summary>
/// A shown video that the game puts on screen itself, as a card of its own, because the network that sent it has no
/// player: the network supplies how long it runs, whether it is a test video, and what to do with its outcome.
/// </summary>
public interface IVideoCard
{
    /// <summary>True from the show until the card has reported how it ended.</summary>
    bool AwaitsCard { get; }

    /// <summary>How long the video runs, in seconds of game time.</summary>
    double Seconds { get; }

    /// <summary>A test video, shown with its own badge.</summary>
    bool IsTest { get; }

    /// <summary>The card is gone: watched to the end (the reward, then the close) or closed early (only the close).</summary>
    void End(bool watched);
}
