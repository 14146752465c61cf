using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plimvora.Desktop.Rendering;
using Plimvora.Desktop.Text;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Benchmarks;

/// <summary>
/// The world's draw list on a showcase-sized board (320 bubbles, 400 rising score numbers on two text pages, 56
/// bursts) in a frame where every number rose and faded and a few faded out or came back: gathered and sorted
/// whole, as every such frame did before, against brought up to date from the nodes that changed.
/// </summary>
[MemoryDiagnoser]
public class WorldDrawListBenchmarks
{
    private const uint Sheet = 1;
    private readonly Node root = new("World");
    private readonly List<Node> numbers = [];
    private readonly WorldDrawList list = new();
    private readonly Items source = new();
    private int frame;

    private sealed class Items : IWorldItemSource
    {
        public bool Sprite(Node node, int index, out WorldItem item)
        {
            item = default;
            if (node.Sprite is not { enabled: true, sprite: not null } sprite || sprite.color.a <= 0) return false;
            item = new WorldItem(node, WorldItemKind.Sprite, sprite.sortingOrder, Sheet, WorldItem.SequenceOf(index, WorldItemKind.Sprite));
            return true;
        }

        public bool Text(Node node, int index, TextTexture? last, out WorldItem item)
        {
            item = default;
            if (node.Text is not { } text || text.text.Length == 0 || text.color.a <= 0) return false;
            uint page = text.text[1] < '5' ? 200u : 201u;
            item = new WorldItem(node, WorldItemKind.Text, text.sortingOrder, page, WorldItem.SequenceOf(index, WorldItemKind.Text), Opacity: text.color.a);
            return true;
        }

        public bool Burst(Node node, int index, out WorldItem item)
        {
            item = default;
            if (node.Particles is not { playedAt: >= 0 }) return false;
            item = new WorldItem(node, WorldItemKind.Particles, 35, Sheet, WorldItem.SequenceOf(index, WorldItemKind.Particles));
            return true;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var bubbles = new Node("Bubbles", root);
        var sprite = new Sprite("bubble");
        for (int i = 0; i < 320; i++)
            _ = new Node("Bubble", bubbles) { position = new Vector3(i % 11, -(i / 11), 0), Sprite = new SpriteRenderer { sprite = sprite, size = Vector2.One, sortingOrder = 10 } };
        var scores = new Node("Scores", root);
        for (int i = 0; i < 400; i++)
        {
            var number = new Node("Score", scores) { position = new Vector3(i % 11, -(i / 11), 0) };
            _ = new Node("Text", number) { Text = new TextData { text = "+" + (10 * (1 + i % 40)), sortingOrder = 41 } };
            numbers.Add(number);
        }
        var time = new Time();
        var effects = new Node("Effects", root);
        for (int i = 0; i < 56; i++)
        {
            var burst = new ParticleSystem();
            _ = new Node("Burst", effects) { Particles = burst };
            burst.Play(time, i);
        }
        list.Gather(root, source);
    }

    // Every number rises a little and fades; six of them fade out or come back, as the showcase's do each frame.
    private void Step()
    {
        frame++;
        for (int i = 0; i < numbers.Count; i++)
        {
            var number = numbers[i];
            number.position += new Vector3(0, 0.01f, 0);
            var text = number.Children[0].Text!;
            bool gone = (i + frame) % 67 == 0;
            text.color = Color.white.WithAlpha(gone ? 0 : 1 - (frame % 60) / 60f);
        }
    }

    /// <summary>The numbers' rising and fading alone, which both of the others include.</summary>
    [Benchmark]
    public int ChangesOnly()
    {
        Step();
        return frame;
    }

    [Benchmark(Baseline = true)]
    public int GatheredWhole()
    {
        Step();
        list.Gather(root, source);
        return list.Count;
    }

    [Benchmark]
    public int BroughtUpToDate()
    {
        Step();
        list.Update(root, source);
        return list.Count;
    }
}
