namespace Plimvora.Platform.Ports;

/// <summary>What a rewarded video pays, as its card shows it once watched: a picture and a line ("+5 shots").</summary>
public readonly record struct AdReward(string sprite, string text);
