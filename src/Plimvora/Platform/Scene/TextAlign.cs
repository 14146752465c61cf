/*
 * Horizontal alignment choices for TextData, which starts at Center although the enum's zero value
 * is Left.
 */
namespace Plimvora.Platform.Scene;

public enum TextAlign { Left, Center, Right }
