using System.Diagnostics;
using System.Globalization;
using Plimvora.QuadLimit;

// The yardstick the game's frame is measured against: the very quads of one of its frames, drawn from one
// texture in one call, and a window that only clears and presents.
const string Usage = """
    Usage: Plimvora.QuadLimit quads FILE [--frames N] [--frame-times] [--fps N]
           Plimvora.QuadLimit empty [--size WxH] [--frames N] [--frame-times] [--fps N]

      quads FILE   draw the quads the game wrote with --dump-quads FILE: the opaque ones without blending, then
                   every other one in one draw call, from one texture (the game's atlas)
      empty        a window that only clears and presents (default 60 frames a second, 1080x1920)
      --frames N   frames to draw before ending (default 600)
      --frame-times  wait for each frame to be drawn before it is shown, as the game's --frame-times does
      --fps N      keep to N frames a second (default: as fast as it draws for quads, 60 for empty)
    """;

try
{
    var options = LimitOptions.Parse(args);
    var launched = Process.GetCurrentProcess().StartTime;
    return LimitWindow.Run(options, launched);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine();
    Console.Error.Write(Usage);
    return 2;
}
catch (Exception e) when (e is IOException or InvalidDataException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
