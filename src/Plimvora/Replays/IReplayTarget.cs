namespace Plimvora.Replays;

/// <summary>What a replay's frames do besides queueing input: press a button by name, change the screen's size, set the clock.</summary>
public interface IReplayTarget
{
    void Press(string name);
    void ScreenSize(int width, int height);
    void Clock(long ticks);
}
