using SkiaSharp;

namespace Tavilune.Desktop.Rendering;

/// <summary>
/// Decodes pictures into premultiplied RGBA (row 0 at the top), which is what SpriteBatch's default blending
/// expects; straight-alpha pixels would show dark fringes around every anti-aliased edge.
/// </summary>
public static class PictureDecoder
{
    /// <summary>
    /// Decodes a PNG or JPEG file; null when the file is missing or not a picture. The codec writes straight into the
    /// returned pixels, so no second copy of a large sheet is made on the way (nor kept in a cache).
    /// </summary>
    public static PremultipliedPicture? DecodeFile(string path)
    {
        try
        {
            using var codec = SKCodec.Create(path);
            if (codec is null) return null;
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var pixels = new byte[info.BytesSize];
            SKCodecResult result;
            unsafe
            {
                fixed (byte* p = pixels)
                    result = codec.GetPixels(info, (IntPtr)p);
            }
            return result is SKCodecResult.Success or SKCodecResult.IncompleteInput
                ? new PremultipliedPicture(pixels, info.Width, info.Height)
                : null;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>
    /// Decodes a picture file into memory outside the managed heap (see <see cref="NativePicture"/>), so a large
    /// sheet's pixels are given back the moment it is uploaded instead of waiting in the heap for a collection. Null
    /// when the file is missing or not a picture.
    /// </summary>
    public static NativePicture? DecodeToNative(string path)
    {
        SKCodec? codec;
        try { codec = SKCodec.Create(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (codec is null) return null;
        using (codec)
        {
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var picture = new NativePicture(info.Width, info.Height);
            var result = codec.GetPixels(info, picture.Pixels);
            if (result is SKCodecResult.Success or SKCodecResult.IncompleteInput) return picture;
            picture.Dispose();
            return null;
        }
    }

    /// <summary>Rows decoded at a time when only parts of a picture are wanted.</summary>
    private const int RegionBandBytes = 1 << 20;

    /// <summary>
    /// Decodes only the given rectangles of a picture file (the sprites drawn of a large sheet), each with a border of
    /// <paramref name="border"/> pixels of its real neighbours around it, repeating the picture's edge where the
    /// rectangle touches it: drawn from such a copy with linear filtering, a sprite looks exactly as it does drawn from
    /// the whole sheet. The rows are decoded a band at a time, from the first row wanted to the last, so the whole
    /// sheet is never held in memory; a file the codec cannot decode by rows is decoded whole once. Null when the file
    /// is missing or not a picture.
    /// </summary>
    public static PremultipliedPicture[]? DecodeRegions(string path, IReadOnlyList<PixelBox> boxes, int border)
    {
        SKCodec? codec;
        try { codec = SKCodec.Create(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (codec is null) return null;
        using (codec)
        {
            int w = codec.Info.Width, h = codec.Info.Height;
            var cuts = new RegionCut[boxes.Count];
            int top = h, bottom = 0;
            for (var i = 0; i < boxes.Count; i++)
            {
                cuts[i] = new RegionCut(boxes[i], border, w, h);
                top = Math.Min(top, cuts[i].FirstRow);
                bottom = Math.Max(bottom, cuts[i].LastRow + 1);
            }
            if (boxes.Count == 0) return [];
            var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
            if (codec.ScanlineOrder == SKCodecScanlineOrder.TopDown && codec.StartScanlineDecode(info) == SKCodecResult.Success)
            {
                var rowBytes = w * 4;
                var rows = Math.Max(1, RegionBandBytes / rowBytes);
                var band = new byte[rows * rowBytes];
                if (top > 0 && !codec.SkipScanlines(top)) return null;
                unsafe
                {
                    fixed (byte* p = band)
                        for (var y = top; y < bottom; y += rows)
                        {
                            var n = Math.Min(rows, bottom - y);
                            // A truncated file leaves its missing rows clear, as a whole decode would.
                            var got = codec.GetScanlines((IntPtr)p, n, rowBytes);
                            if (got < n) Array.Clear(band, got * rowBytes, (n - got) * rowBytes);
                            foreach (var cut in cuts) cut.CopyRows(new ReadOnlySpan<byte>(p, n * rowBytes), y, n, w);
                        }
                }
            }
            else
            {
                using var whole = new NativePicture(w, h);
                var result = codec.GetPixels(info, whole.Pixels);
                if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput)) return null;
                unsafe
                {
                    var all = new ReadOnlySpan<byte>((void*)whole.Pixels, checked(h * w * 4));
                    foreach (var cut in cuts) cut.CopyRows(all, 0, h, w);
                }
            }
            return cuts.Select(c => c.Picture).ToArray();
        }
    }

    /// <summary>One rectangle being copied out of the rows of a picture, with its border.</summary>
    private sealed class RegionCut
    {
        private readonly PixelBox _box;
        private readonly int _border, _sheetW, _sheetH;

        public RegionCut(PixelBox box, int border, int sheetW, int sheetH)
        {
            if (box.Width <= 0 || box.Height <= 0 || box.X < 0 || box.Y < 0 || box.X + box.Width > sheetW || box.Y + box.Height > sheetH)
                throw new ArgumentOutOfRangeException(nameof(box), $"{box} does not lie in the {sheetW} x {sheetH} picture");
            _box = box; _border = border; _sheetW = sheetW; _sheetH = sheetH;
            Picture = new PremultipliedPicture(new byte[(box.Width + 2 * border) * (box.Height + 2 * border) * 4],
                box.Width + 2 * border, box.Height + 2 * border);
        }

        public PremultipliedPicture Picture { get; }

        public int FirstRow => Math.Max(0, _box.Y - _border);
        public int LastRow => Math.Min(_sheetH - 1, _box.Y + _box.Height + _border - 1);

        /// <summary>Copies the output rows whose source row is among <paramref name="count"/> rows from <paramref name="firstRow"/>.</summary>
        public void CopyRows(ReadOnlySpan<byte> rows, int firstRow, int count, int sheetW)
        {
            int pw = Picture.Width, ph = Picture.Height, b = _border;
            // The columns of the sheet the copy spans, and how many of its pixels lie past each edge.
            int x0 = _box.X - b, x1 = _box.X + _box.Width + b;
            int left = Math.Max(0, -x0), right = Math.Max(0, x1 - sheetW);
            int inside = pw - left - right;
            var dst = Picture.Pixels.AsSpan();
            for (var oy = 0; oy < ph; oy++)
            {
                var sy = Math.Clamp(_box.Y - b + oy, 0, _sheetH - 1) - firstRow;
                if (sy < 0 || sy >= count) continue;
                var src = rows.Slice(sy * sheetW * 4, sheetW * 4);
                var row = dst.Slice(oy * pw * 4, pw * 4);
                src.Slice((x0 + left) * 4, inside * 4).CopyTo(row.Slice(left * 4));
                for (var p = 0; p < left; p++) src[..4].CopyTo(row.Slice(p * 4));
                for (var p = 0; p < right; p++) src.Slice((sheetW - 1) * 4, 4).CopyTo(row.Slice((left + inside + p) * 4));
            }
        }
    }

    /// <summary>Premultiplies straight-alpha RGBA pixels.</summary>
    public static PremultipliedPicture FromStraightRgba(byte[] rgba, int width, int height)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("pixel buffer is smaller than the picture", nameof(rgba));
        var outp = new byte[width * height * 4];
        for (var i = 0; i < width * height * 4; i += 4)
        {
            int a = rgba[i + 3];
            outp[i] = (byte)((rgba[i] * a + 127) / 255);
            outp[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            outp[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            outp[i + 3] = (byte)a;
        }
        return new PremultipliedPicture(outp, width, height);
    }
}

/// <summary>A rectangle of a picture in whole pixels, (X, Y) its top-left corner, rows downwards.</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height);

/// <summary>Premultiplied RGBA pixels outside the managed heap, freed on <see cref="Dispose"/>.</summary>
public sealed unsafe class NativePicture : IDisposable
{
    private IntPtr _pixels;

    public NativePicture(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = (IntPtr)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)((long)width * height * 4));
    }

    public int Width { get; }
    public int Height { get; }
    public int RowBytes => Width * 4;
    public IntPtr Pixels => _pixels;

    /// <summary>Hands the rows out a band at a time through one small managed buffer.</summary>
    /// <param name="band">Called with the band's first row, its row count, and the rows.</param>
    public void CopyBands(int bandBytes, Action<int, int, byte[]> band)
    {
        ObjectDisposedException.ThrowIf(_pixels == IntPtr.Zero, this);
        var rows = Math.Max(1, bandBytes / RowBytes);
        var buffer = new byte[rows * RowBytes];
        for (var y = 0; y < Height; y += rows)
        {
            var n = Math.Min(rows, Height - y);
            new ReadOnlySpan<byte>((byte*)_pixels + (long)y * RowBytes, n * RowBytes).CopyTo(buffer);
            band(y, n, buffer);
        }
    }

    public void Dispose()
    {
        // Several owners may give it back, on different threads: only one frees it.
        var p = System.Threading.Interlocked.Exchange(ref _pixels, IntPtr.Zero);
        if (p != IntPtr.Zero) System.Runtime.InteropServices.NativeMemory.Free((void*)p);
    }
}
