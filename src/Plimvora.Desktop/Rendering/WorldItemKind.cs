namespace Plimvora.Desktop.Rendering;

/// <summary>What a world item draws: a node's sprite, its text, or its particle burst.</summary>
public enum WorldItemKind : byte { Sprite, Text, Particles }
