/*
 * Packs a play's frames into one byte buffer and reads them back in order. Adding a frame either
 * lengthens a run of quiet frames or writes a tag byte, followed by the time step and the input
 * events where the tag says so. A reader undoes this one frame per call, queuing device input into
 * the game and passing named presses, clock changes and screen sizes to the replay target. Both
 * sides start with no known step and carry the last one forward, so reading must begin at the
 * first frame. The event layouts parsed here must stay in step with what the recorder writes.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Plimvora.Platform.Input;

namespace Plimvora.Replays;

/// <summary>
/// Every frame of a play: its time step and the input queued before it, packed. A frame with no input and the
/// time step of the one before takes no byte of its own: up to 127 such frames share one.
/// </summary>
public sealed class ReplayFrames
{
    /// <summary>
    /// With the high bit set, the low seven bits count quiet frames; otherwise the low bits are
    /// flags. So 0x83 means three quiet frames, and 0x03 one frame with a new step and events.
    /// </summary>
    private const byte QuietRun = 0x80, MaxRun = 0x7F, NewStep = 0x01, HasEvents = 0x02;

    private readonly ByteBuffer bytes;
    /// <summary>
    /// NaN matches no finite step, so the first such frame is written with its step in full.
    /// </summary>
    private float lastStep = float.NaN;
    /// <summary>
    /// Offset of the run byte that may still grow, or -1 when the next quiet frame must start a new
    /// one.
    /// </summary>
    private int openRun = -1;

    public ReplayFrames(int capacity = 64 * 1024) => bytes = new ByteBuffer(capacity);

    /// <summary>
    /// The count is taken as given; if the bytes end sooner, the reader's Next returns false there.
    /// </summary>
    internal ReplayFrames(byte[] packed, int count)
    {
        bytes = new ByteBuffer(packed.Length);
        bytes.Append(packed);
        Count = count;
    }

    public int Count { get; private set; }
    /// <summary>The packed frames, as the file keeps them.</summary>
    public ReadOnlySpan<byte> Packed => bytes.Written;

    public void Clear()
    {
        bytes.Clear();
        Count = 0;
        // A reader starts without a step, so the first frame after clearing must carry its own.
        lastStep = float.NaN;
        openRun = -1;
    }

    /// <summary>Adds a frame: its real time step and the events (as <see cref="ReplayInput"/> packs them) queued before it.</summary>
    internal void Add(float step, ReadOnlySpan<byte> events)
    {
        Count++;
        // Comparing bits keeps playback exact: 0 and -0 count as different steps, and NaN can
        // equal itself.
        bool sameStep = BitConverter.SingleToInt32Bits(step) == BitConverter.SingleToInt32Bits(lastStep);
        if (sameStep && events.IsEmpty)
        {
            // A full run is left as it is and a new byte started: 130 quiet frames become 0xFF,
            // then 0x83.
            if (openRun >= 0 && (bytes[openRun] & MaxRun) < MaxRun)
            {
                bytes[openRun]++;
                return;
            }
            // Taken before the append, so it is the offset of the byte about to be written.
            openRun = bytes.Length;
            bytes.Byte(QuietRun | 1);
            return;
        }
        // Later quiet frames must follow this one in the bytes, so the earlier run can't grow any
        // more.
        openRun = -1;
        byte tag = 0;
        if (!sameStep) tag |= NewStep;
        if (!events.IsEmpty) tag |= HasEvents;
        bytes.Byte(tag);
        if (!sameStep) bytes.Float(step);
        lastStep = step;
        if (events.IsEmpty) return;
        bytes.Append(events);
        // No length is stored for the events; this marker is how the reader knows they are over.
        bytes.Byte((byte)ReplayEvent.EndOfFrame);
    }

    /// <summary>
    /// Reads from a copy, so frames added or cleared later don't disturb a reader already handed
    /// out.
    /// </summary>
    public Reader Read() => new(bytes.Written.ToArray(), Count);

    /// <summary>Walks the frames in order, handing each one's input to a game.</summary>
    public sealed class Reader(byte[] data, int count)
    {
        /// <summary>
        /// Offset of the next unread byte, frames still owed by the last run byte, and frames
        /// handed out so far.
        /// </summary>
        private int at, runLeft, frame;
        private float step = float.NaN;

        public int Frame => frame;
        public bool Done => frame >= count;

        /// <summary>Queues the next frame's input into the game and gives its time step; false when the frames are over or damaged.</summary>
        public bool Next(InputState input, IReplayTarget target, out float frameStep)
        {
            frameStep = step;
            if (Done) return false;
            if (runLeft > 0)
            {
                runLeft--;
                frame++;
                return true;
            }
            if (at >= data.Length) return false;
            byte tag = data[at++];
            if ((tag & QuietRun) != 0)
            {
                // A run repeats the step before it, so it can't come first.
                if (float.IsNaN(step)) return false;
                // This call uses up one frame of the run: 0x83 leaves 2, which the next two calls
                // return without reading a byte.
                runLeft = (tag & MaxRun) - 1;
                frame++;
                return true;
            }
            if ((tag & NewStep) != 0)
            {
                if (at + 4 > data.Length) return false;
                step = BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(at));
                at += 4;
            }
            frameStep = step;
            if (float.IsNaN(step) || !float.IsFinite(step) || step < 0) return false;
            // Events are passed on as they are read, so a frame that breaks midway has already
            // delivered its earlier ones. The frame number doesn't advance on failure, leaving
            // Frame as the index of the broken frame.
            if ((tag & HasEvents) != 0 && !Events(input, target)) return false;
            frame++;
            return true;
        }

        /// <summary>
        /// Succeeds only on reaching the end marker; running out of bytes or meeting an unknown
        /// kind fails the frame.
        /// </summary>
        private bool Events(InputState input, IReplayTarget target)
        {
            while (at < data.Length)
            {
                var kind = (ReplayEvent)data[at++];
                switch (kind)
                {
                    case ReplayEvent.EndOfFrame: return true;
                    case ReplayEvent.PointerMove or ReplayEvent.PointerDown or ReplayEvent.PointerUp:
                        if (!Floats(out float x, out float y)) return false;
                        var point = new Vector2(x, y);
                        if (kind == ReplayEvent.PointerMove) input.QueuePointerMove(point);
                        else if (kind == ReplayEvent.PointerDown) input.QueuePointerDown(point);
                        else input.QueuePointerUp(point);
                        break;
                    case ReplayEvent.SecondaryButton or ReplayEvent.Focus:
                        if (at >= data.Length) return false;
                        bool on = data[at++] != 0;
                        if (kind == ReplayEvent.Focus) input.QueueFocus(on);
                        else input.QueueSecondaryButton(on);
                        break;
                    case ReplayEvent.KeyDown or ReplayEvent.KeyUp or ReplayEvent.PressesTakenBack:
                        if (at + 2 > data.Length) return false;
                        var key = (Key)BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at));
                        at += 2;
                        // The cast accepts any 16-bit number, so undefined keys are refused before
                        // they reach the input.
                        if (!Enum.IsDefined(key)) return false;
                        if (kind == ReplayEvent.KeyDown) input.QueueKeyDown(key);
                        else if (kind == ReplayEvent.KeyUp) input.QueueKeyUp(key);
                        else input.DiscardPendingPresses(key);
                        break;
                    case ReplayEvent.Gamepad:
                        if (at + 3 > data.Length) return false;
                        byte connected = data[at];
                        var buttons = (GamepadButtons)BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at + 1));
                        at += 3;
                        if (!Floats(out float stickX, out float stickY)) return false;
                        var pad = new GamepadState(connected == 1, buttons, new Vector2(stickX, stickY));
                        // The connected byte must be 0 or 1, and the whole state is checked before
                        // it is queued.
                        if (connected > 1 || !ReplayGamepad.Sound(pad)) return false;
                        input.QueueGamepad(pad);
                        break;
                    case ReplayEvent.Text or ReplayEvent.Press:
                        if (!Text(out string text)) return false;
                        if (kind == ReplayEvent.Text) input.QueueText(text);
                        else target.Press(text);
                        break;
                    case ReplayEvent.Wheel:
                        if (at + 4 > data.Length) return false;
                        input.QueueWheel(BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(at)));
                        at += 4;
                        break;
                    case ReplayEvent.Clock:
                        if (at + 8 > data.Length) return false;
                        // The player only stores these ticks, then applies them after advancing
                        // its clock by the frame's step.
                        target.Clock(BinaryPrimitives.ReadInt64LittleEndian(data.AsSpan(at)));
                        at += 8;
                        break;
                    case ReplayEvent.ScreenSize:
                        if (!Floats(out float width, out float height)) return false;
                        // Sizes travel as floats, which hold whole numbers exactly up to
                        // 16,777,216.
                        target.ScreenSize((int)width, (int)height);
                        break;
                    default: return false;
                }
            }
            return false;
        }

        private bool Floats(out float x, out float y)
        {
            x = y = 0;
            if (at + 8 > data.Length) return false;
            x = BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(at));
            y = BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(at + 4));
            at += 8;
            return true;
        }

        private bool Text(out string text)
        {
            text = "";
            if (at + 2 > data.Length) return false;
            // The length counts UTF-8 bytes, not characters: "é" takes 2. Zero gives an empty
            // text.
            int length = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at));
            at += 2;
            if (at + length > data.Length) return false;
            text = Encoding.UTF8.GetString(data, at, length);
            at += length;
            return true;
        }
    }
}
