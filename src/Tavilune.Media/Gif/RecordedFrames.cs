using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;

namespace Tavilune.Media.Gif;

/// <summary>
/// The frames of a recording held compactly while it runs: each frame is compared with the one before on a worker
/// thread, in order, and kept as the map of its changed pixels and their colours, deflated (the first frame whole).
/// Nothing is lost. A 720 x 1280 page takes some hundreds of kilobytes a frame instead of 2.7 MB.
/// The encoder reads the frames back in any order and on many threads (<see cref="IGifFrameSource"/>) once
/// <see cref="Complete"/> has returned.
/// </summary>
public sealed class RecordedFrames : IGifFrameSource, IDisposable
{
    private readonly int _width, _height;
    private readonly List<byte[]?> _frames = new();   // null: the same as the frame before
    private readonly bool _inline;
    // Frames wait here for the store's own thread, which compresses them one after another; a thread of its own, so a
    // busy thread pool never holds a recording back.
    private readonly System.Collections.Concurrent.BlockingCollection<Action> _queue = new();
    private Thread? _thread;
    private byte[]? _previous, _changes;
    // The frame before the last stored one, no longer read by the store: the next capture may draw into it.
    private byte[]? _spare;
    private Exception? _fault;
    private long _bytes;
    private int _count;
    private volatile bool _closed;

    /// <param name="inline">Compress on the calling thread (tests); otherwise on the store's thread, one frame after another.</param>
    public RecordedFrames(int width, int height, bool inline = false)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width));
        _width = width;
        _height = height;
        _inline = inline;
    }

    public int Count => Volatile.Read(ref _count);
    public int Width => _width;
    public int Height => _height;

    /// <summary>Bytes held by the frames compressed so far.</summary>
    public long CompressedBytes => Interlocked.Read(ref _bytes);

    /// <summary>Adds a frame; the array is the store's from now on. A frame of another size is scaled to the store's.</summary>
    public void Add(byte[] rgb, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(rgb);
        if (rgb.Length != width * height * 3) throw new ArgumentException("RGB pixels, 3 bytes each", nameof(rgb));
        Enqueue(() => Store(width == _width && height == _height ? rgb : new GifFrame(rgb, width, height).Resized(_width, _height).Rgb));
    }

    /// <summary>
    /// A frame's array the store is done with (it was added before and is no longer compared with), for the caller to
    /// fill with a later frame and <see cref="Add"/> again; null when there is none. Each is handed out once.
    /// </summary>
    public byte[]? TakeSpare() => Interlocked.Exchange(ref _spare, null);

    /// <summary>Adds the last frame again (the frame loop stalled past a step).</summary>
    public void Repeat()
    {
        if (Count == 0) throw new InvalidOperationException("no frame to repeat");
        Enqueue(() => Store(null));
    }

    private void Enqueue(Action work)
    {
        if (_closed) throw new ObjectDisposedException(nameof(RecordedFrames));
        Interlocked.Increment(ref _count);
        if (_inline) { work(); return; }
        if (_thread is null)
        {
            _thread = new Thread(Drain) { IsBackground = true, Name = "GIF frames" };
            _thread.Start();
        }
        _queue.Add(work);
    }

    private void Drain()
    {
        foreach (var work in _queue.GetConsumingEnumerable())
        {
            if (_closed || _fault is not null) continue;
            try { work(); }
            catch (Exception e) { _fault = e; }
        }
    }

    private void Store(byte[]? rgb)
    {
        byte[]? packed;
        if (rgb is null) packed = null;
        else if (_previous is null) packed = Deflate(rgb, rgb.Length, 0);
        else packed = Changes(_previous, rgb);
        if (rgb is not null)
        {
            if (_previous is { } old && !ReferenceEquals(old, rgb)) Volatile.Write(ref _spare, old);
            _previous = rgb;
        }
        if (packed is not null) Interlocked.Add(ref _bytes, packed.Length);
        lock (_frames) _frames.Add(packed);
    }

    /// <summary>The changed pixels of <paramref name="after"/>: a byte per pixel (1 changed) then their colours; null when none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private byte[]? Changes(byte[] before, byte[] after)
    {
        int pixels = _width * _height;
        // One frame is stored at a time, so one buffer serves them all.
        var buffer = _changes ??= GC.AllocateUninitializedArray<byte>(pixels * 4);
        int changed = FrameDiff.Mark(before, after, buffer.AsSpan(0, pixels));
        if (changed == 0) return null;
        int at = pixels;
        for (int p = 0, o = 0; p < pixels; p++, o += 3)
        {
            if (buffer[p] == 0) continue;
            buffer[at] = after[o]; buffer[at + 1] = after[o + 1]; buffer[at + 2] = after[o + 2];
            at += 3;
        }
        return Deflate(buffer, at, changed);
    }

    private static byte[] Deflate(byte[] data, int length, int changed)
    {
        using var ms = new MemoryStream(length / 8 + 64);
        Span<byte> head = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(head, changed);
        ms.Write(head);
        using (var z = new DeflateStream(ms, CompressionLevel.Fastest, leaveOpen: true)) z.Write(data, 0, length);
        return ms.ToArray();
    }

    /// <summary>Frames stored so far (the rest still wait for the store's thread).</summary>
    public int Stored
    {
        get { lock (_frames) return _frames.Count; }
    }

    /// <summary>Waits for the frames added so far to be stored; rethrows what went wrong while storing them.</summary>
    /// <param name="progress">Called now and then while waiting with the share of the waiting frames stored.</param>
    public void Complete(Action<float>? progress = null)
    {
        if (!_queue.IsAddingCompleted) _queue.CompleteAdding();
        if (_thread is not null)
        {
            int count = Count, waiting = count - Stored;
            while (!_thread.Join(20))
                if (progress is not null && waiting > 0) progress(1f - (float)(count - Stored) / waiting);
        }
        if (_fault is not null) throw new InvalidOperationException("a recorded frame could not be kept: " + _fault.Message, _fault);
        if (_closed) throw new ObjectDisposedException(nameof(RecordedFrames));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (byte[] Colours, int Changed) Read(int index, byte[] changed)
    {
        byte[]? packed;
        int stored;
        lock (_frames) { stored = _frames.Count; packed = index >= 0 && index < stored ? _frames[index] : null; }
        if (index < 0 || index >= stored) throw new ArgumentOutOfRangeException(nameof(index));
        int pixels = _width * _height;
        if (packed is null)
        {
            changed.AsSpan(0, pixels).Clear();
            return ([], 0);
        }
        int count = BinaryPrimitives.ReadInt32LittleEndian(packed);
        using var z = new DeflateStream(new MemoryStream(packed, 4, packed.Length - 4), CompressionMode.Decompress);
        if (index == 0)
        {
            var whole = GC.AllocateUninitializedArray<byte>(pixels * 3);
            z.ReadExactly(whole);
            changed.AsSpan(0, pixels).Fill(1);
            return (whole, pixels);
        }
        z.ReadExactly(changed, 0, pixels);
        var colours = GC.AllocateUninitializedArray<byte>(count * 3);
        z.ReadExactly(colours);
        return (colours, count);
    }

    /// <summary>Every frame whole, in order (for keeping a recording's source frames).</summary>
    public void WriteRaw(Stream output)
    {
        ArgumentNullException.ThrowIfNull(output);
        int pixels = _width * _height;
        var screen = new byte[pixels * 3];
        var changed = new byte[pixels];
        for (int k = 0; k < Count; k++)
        {
            var (colours, _) = Read(k, changed);
            for (int p = 0, c = 0; p < pixels; p++)
                if (changed[p] != 0) { screen[p * 3] = colours[c]; screen[p * 3 + 1] = colours[c + 1]; screen[p * 3 + 2] = colours[c + 2]; c += 3; }
            output.Write(screen);
        }
    }

    /// <summary>Drops the frames; work still queued is skipped.</summary>
    public void Dispose()
    {
        _closed = true;
        if (!_queue.IsAddingCompleted) _queue.CompleteAdding();
        lock (_frames) _frames.Clear();
        _previous = null;
        _changes = null;
        _spare = null;
    }
}
