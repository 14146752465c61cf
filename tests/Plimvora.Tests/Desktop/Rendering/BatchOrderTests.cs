using System.Globalization;
using System.Numerics;
using Plimvora.Desktop.Rendering;

namespace Plimvora.Tests.Desktop.Rendering;

/// <summary>Quads of one texture are drawn together only where no quad between them lies over them.</summary>
public class BatchOrderTests
{
    [Theory]
    // Two panels (A) with a text (B) on the first: the second panel joins the first, the text comes after both.
    [InlineData("A:0,0,100,50 B:10,10,60,30 A:0,100,100,150", "0,2,1")]
    // The second panel lies over the text: it must be drawn after it.
    [InlineData("A:0,0,100,50 B:10,10,60,30 A:50,20,150,70", "0,1,2")]
    // A text after a panel that covered the text before it joins that earlier text's run past the panel when it does not meet it.
    [InlineData("A:0,0,10,10 B:20,0,30,10 A:20,0,30,10 B:50,0,60,10", "0,1,3,2")]
    // Within a pixel counts as meeting: a smoothed edge reaches that far.
    [InlineData("A:0,0,10,10 B:20,0,30,10 A:30.5,0,40,10", "0,1,2")]
    [InlineData("A:0,0,10,10 B:20,0,30,10 A:32.5,0,40,10", "0,2,1")]
    // Three textures taking turns over separate places: one run each.
    [InlineData("A:0,0,1,1 B:10,0,11,1 C:20,0,21,1 A:30,0,31,1 B:40,0,41,1 C:50,0,51,1", "0,3,1,4,2,5")]
    public void QuadsOfOneTextureAreDrawnTogetherWhereNothingBetweenThemMeetsThem(string quads, string expected)
    {
        var textures = new List<uint>();
        var bounds = new List<(Vector2, Vector2)>();
        foreach (string quad in quads.Split(' '))
        {
            float[] n = quad[2..].Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            textures.Add(quad[0]);
            bounds.Add((new Vector2(n[0], n[1]), new Vector2(n[2], n[3])));
        }
        var order = new List<int>();

        new BatchOrder().Plan(textures, bounds, order);

        Assert.Equal(expected, string.Join(",", order));
    }
}
