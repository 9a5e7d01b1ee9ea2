namespace Quorvane.Engine.Timing;

/// <summary>Work that the game clock advances once a frame.</summary>
public interface IClockJob
{
    /// <summary>Does this frame's share and says whether the job is finished.</summary>
    bool Advance(GameClock clock);
}
