using System.Runtime.InteropServices;
using Plimvora.Desktop.Platform;
using Plimvora.Platform;
using Plimvora.Platform.Input;
using Plimvora.Tests.Platform;
using Raylib_cs;

namespace Plimvora.Tests.Desktop.Platform;

/// <summary>
/// The key hook against a stand-in for the window library: a current window, a key callback slot that raylib's
/// own callback sits in, and the events the library would send through whatever callback is in the slot.
/// </summary>
public class KeyHookTests
{
    private const int Release = 0, Press = 1, Repeat = 2;
    private static readonly nint Window = 0x5150;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint CurrentWindowFunction();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint SetKeyCallbackFunction(nint window, nint callback);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void KeyCallback(nint window, int key, int scancode, int action, int mods);

    private readonly SceneContext scene = BareScene.Create();
    // Kept in fields so the collector leaves them while the library may still call them.
    private readonly CurrentWindowFunction currentWindow;
    private readonly SetKeyCallbackFunction setKeyCallback;
    private readonly KeyCallback raylib;
    private readonly List<nint> slotWrites = [];
    private readonly List<(int Key, int Action)> raylibHeard = [];
    private nint window = Window;
    private nint slot;

    public KeyHookTests()
    {
        currentWindow = () => window;
        raylib = (_, key, _, action, _) => raylibHeard.Add((key, action));
        slot = Marshal.GetFunctionPointerForDelegate(raylib);
        setKeyCallback = (w, callback) =>
        {
            Assert.Equal(Window, w);
            slotWrites.Add(callback);
            nint before = slot;
            slot = callback;
            return before;
        };
    }

    private string? Chain() => KeyHook.Chain(Marshal.GetFunctionPointerForDelegate(currentWindow), Marshal.GetFunctionPointerForDelegate(setKeyCallback));

    // The window library reports a key change through the callback in its slot.
    private void Send(KeyboardKey key, int action) =>
        Marshal.GetDelegateForFunctionPointer<KeyCallback>(slot)(Window, (int)key, 0, action, 0);

    [Fact]
    public void AKeyTappedBetweenTwoFramesIsPressedAndLetGoInTheNextFrameAndRaylibStillHearsIt()
    {
        Assert.Null(Chain());
        var read = new List<string>();
        scene.AddUpdate(() => read.Add(Reading(Key.Tab) + "/" + Reading(Key.Space)));

        Send(KeyboardKey.Tab, Press);
        Send(KeyboardKey.Tab, Release);
        Frame();
        Send(KeyboardKey.Space, Press);
        Send(KeyboardKey.Space, Repeat);
        Frame();
        Send(KeyboardKey.Space, Release);
        Frame();
        Frame();

        Assert.Equal(["down up/", "/down held", "/up", "/"], read);
        Assert.Equal([((int)KeyboardKey.Tab, Press), ((int)KeyboardKey.Tab, Release), ((int)KeyboardKey.Space, Press),
            ((int)KeyboardKey.Space, Repeat), ((int)KeyboardKey.Space, Release)], raylibHeard);
    }

    [Theory]
    // No window yet: the slot is left alone.
    [InlineData(false, true, "the window is not open", 0)]
    // raylib has no key callback in the slot: ours is taken out again, and the keys are read frame by frame.
    [InlineData(true, false, "raylib does not listen to the keys", 2)]
    public void WhereRaylibsCallbackCannotBeChainedTheSlotIsLeftAsItWas(bool windowOpen, bool raylibListens, string why, int writes)
    {
        if (!windowOpen) window = 0;
        if (!raylibListens) slot = 0;

        Assert.Equal(why, Chain());

        Assert.Equal(writes, slotWrites.Count);
        if (!raylibListens) Assert.Equal(0, slot);
    }

    [Fact]
    public void WithoutTheHookTheFrameStateIsReadAndKeysTheGameDoesNotUseAreLeftOut()
    {
        var read = new List<string>();
        scene.AddUpdate(() => read.Add(Reading(Key.Home)));

        KeyboardKeys.Collect(scene.input, [new KeyChange(KeyboardKey.Home, true), new KeyChange(KeyboardKey.Q, true)], null);
        scene.Step(BareScene.Frame);
        KeyboardKeys.Collect(scene.input, [new KeyChange(KeyboardKey.Home, false)], null);
        scene.Step(BareScene.Frame);

        Assert.Equal(["down held", "up"], read);
    }

    // One frame of the desktop: what the hook heard goes to the game, then the game steps.
    private void Frame()
    {
        var heard = new List<KeyChange>();
        KeyHook.TakeHeard(heard);
        KeyboardKeys.Collect(scene.input, [], heard);
        scene.Step(BareScene.Frame);
    }

    private string Reading(Key key)
    {
        var input = scene.input;
        return string.Join(" ", new[] { input.GetKeyDown(key) ? "down" : null, input.GetKey(key) ? "held" : null, input.GetKeyUp(key) ? "up" : null }
            .Where(s => s is not null));
    }
}
