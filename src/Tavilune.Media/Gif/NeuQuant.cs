using System.Numerics;
using System.Runtime.CompilerServices;
namespace Tavilune.Media.Gif;

/// <summary>
/// NeuQuant colour quantisation (a self-organising network of 256 colours trained on a sample of the pixels), then
/// a nearest-colour search for each pixel. The sample factor trades speed for quality: 1 learns from every pixel,
/// 15 from one in fifteen. Not thread-safe; one instance per picture.
/// </summary>
public sealed class NeuQuant
{
    public const int NetSize = 256;
    private const int Prime1 = 499, Prime2 = 491, Prime3 = 487, Prime4 = 503;
    private const int MinPictureBytes = 3 * Prime4;
    private const int NetBiasShift = 4, Cycles = 100;
    private const int IntBiasShift = 16, IntBias = 1 << IntBiasShift;
    private const int GammaShift = 10, BetaShift = 10, Beta = IntBias >> BetaShift, BetaGamma = IntBias << (GammaShift - BetaShift);
    private const int RadiusBiasShift = 6, RadiusBias = 1 << RadiusBiasShift;
    private const int RadiusDec = 30, AlphaBiasShift = 10, InitAlpha = 1 << AlphaBiasShift;
    private const int RadBiasShift = 8, RadBias = 1 << RadBiasShift, AlphaRadBShift = AlphaBiasShift + RadBiasShift, AlphaRadBias = 1 << AlphaRadBShift;

    private readonly byte[] _rgb;
    private readonly int _length;
    private int _sample;
    private readonly int _netSize, _maxNetPos, _initRad, _initRadius;
    // Each neuron: blue, green, red (biased during training), then its index in the colour table.
    private readonly int[][] _network;
    private readonly int[] _netIndex = new int[256];
    private readonly int[] _bias;
    private readonly int[] _freq;
    // The training network again, one array per channel padded to whole vectors, for the contest's vector loop;
    // padding neurons lie far outside the colour cube and never win.
    private readonly int[] _tb, _tg, _tr;
    private readonly int _padded;
    private readonly int[] _radPower;

    /// <param name="rgb">Pixels, 3 bytes each (red, green, blue).</param>
    /// <param name="sample">Sample interval, 1 (best) to 100; values outside are held to that range.</param>
    /// <param name="colours">Colours to learn, 2..256 (fewer leave room in the table, e.g. for a transparent index).</param>
    public NeuQuant(byte[] rgb, int sample, int colours = NetSize) : this(rgb, rgb?.Length ?? 0, sample, colours) { }

    /// <param name="length">Bytes of <paramref name="rgb"/> in use (a multiple of 3).</param>
    public NeuQuant(byte[] rgb, int length, int sample, int colours)
    {
        ArgumentNullException.ThrowIfNull(rgb);
        if (length <= 0 || length % 3 != 0 || length > rgb.Length) throw new ArgumentException("RGB pixels, 3 bytes each", nameof(rgb));
        if (colours is < 2 or > NetSize) throw new ArgumentOutOfRangeException(nameof(colours), colours, "2..256");
        _rgb = rgb;
        _length = length;
        _sample = Math.Clamp(sample, 1, 100);
        _netSize = colours;
        _maxNetPos = colours - 1;
        _initRad = Math.Max(1, colours >> 3);
        _initRadius = _initRad * RadiusBias;
        _network = new int[colours][];
        _padded = (colours + Vector<int>.Count - 1) / Vector<int>.Count * Vector<int>.Count;
        _bias = new int[_padded];
        _freq = new int[_padded];
        _tb = new int[_padded];
        _tg = new int[_padded];
        _tr = new int[_padded];
        Array.Fill(_tb, 1 << 24);
        Array.Fill(_tg, 1 << 24);
        Array.Fill(_tr, 1 << 24);
        _radPower = new int[_initRad];
        for (int i = 0; i < colours; i++)
        {
            int v = (i << (NetBiasShift + 8)) / colours;
            _network[i] = [v, v, v, 0];
            _tb[i] = _tg[i] = _tr[i] = v;
            _freq[i] = IntBias / colours;
        }
    }

    /// <summary>Colours in the table <see cref="Process"/> returns.</summary>
    public int Colours => _netSize;

    /// <summary>Trains the network and returns the colour table: 256 entries of red, green, blue.</summary>
    /// <param name="progress">Called with the share of the training done, once per learning cycle.</param>
    public byte[] Process(Action<float>? progress = null)
    {
        Learn(progress);
        Unbias();
        BuildIndex();
        var map = new byte[_netSize * 3];
        for (int i = 0; i < _netSize; i++)
        {
            var n = _network[i];
            int k = n[3] * 3;
            map[k] = (byte)n[2];
            map[k + 1] = (byte)n[1];
            map[k + 2] = (byte)n[0];
        }
        return map;
    }

    /// <summary>The colour-table index nearest to a colour (after <see cref="Process"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Map(int r, int g, int b)
    {
        int bestd = 1000, best = -1;
        int i = _netIndex[g], j = i - 1;
        while (i < _netSize || j >= 0)
        {
            if (i < _netSize)
            {
                var p = _network[i];
                int dist = p[1] - g;
                if (dist >= bestd) i = _netSize;
                else
                {
                    i++;
                    if (dist < 0) dist = -dist;
                    int a = p[0] - b; if (a < 0) a = -a;
                    dist += a;
                    if (dist < bestd)
                    {
                        a = p[2] - r; if (a < 0) a = -a;
                        dist += a;
                        if (dist < bestd) { bestd = dist; best = p[3]; }
                    }
                }
            }
            if (j >= 0)
            {
                var p = _network[j];
                int dist = g - p[1];
                if (dist >= bestd) j = -1;
                else
                {
                    j--;
                    if (dist < 0) dist = -dist;
                    int a = p[0] - b; if (a < 0) a = -a;
                    dist += a;
                    if (dist < bestd)
                    {
                        a = p[2] - r; if (a < 0) a = -a;
                        dist += a;
                        if (dist < bestd) { bestd = dist; best = p[3]; }
                    }
                }
            }
        }
        return best;
    }

    /// <summary>Maps every pixel to its colour-table index.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte[] MapAll()
    {
        var indices = new byte[_length / 3];
        // Flat art repeats colours in runs; the last lookup answers most pixels at once.
        int lastR = -1, lastG = -1, lastB = -1, last = 0;
        for (int i = 0, p = 0; p < _length; i++, p += 3)
        {
            int r = _rgb[p], g = _rgb[p + 1], b = _rgb[p + 2];
            if (r != lastR || g != lastG || b != lastB)
            {
                last = Map(r, g, b);
                lastR = r; lastG = g; lastB = b;
            }
            indices[i] = (byte)last;
        }
        return indices;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Learn(Action<float>? progress)
    {
        if (_length < MinPictureBytes) _sample = 1;
        int alphadec = 30 + (_sample - 1) / 3;
        int samplePixels = _length / (3 * _sample);
        int delta = Math.Max(1, samplePixels / Cycles);
        int alpha = InitAlpha, radius = _initRadius;
        int rad = radius >> RadiusBiasShift;
        if (rad <= 1) rad = 0;
        SetRadPower(rad, alpha);
        int step = _length % Prime1 != 0 ? 3 * Prime1
            : _length % Prime2 != 0 ? 3 * Prime2
            : _length % Prime3 != 0 ? 3 * Prime3
            : 3 * Prime4;
        int pix = 0;
        for (int i = 0; i < samplePixels;)
        {
            int r = _rgb[pix] << NetBiasShift, g = _rgb[pix + 1] << NetBiasShift, b = _rgb[pix + 2] << NetBiasShift;
            int j = Contest(b, g, r);
            AlterSingle(alpha, j, b, g, r);
            if (rad != 0) AlterNeighbours(rad, j, b, g, r);
            // Small pictures are shorter than one step; the remainder keeps the position on a pixel.
            pix = (pix + step) % _length;
            i++;
            if (i % delta == 0)
            {
                alpha -= alpha / alphadec;
                radius -= radius / RadiusDec;
                rad = radius >> RadiusBiasShift;
                if (rad <= 1) rad = 0;
                SetRadPower(rad, alpha);
                progress?.Invoke((float)i / samplePixels);
            }
        }
    }

    private void SetRadPower(int rad, int alpha)
    {
        // Strength falls off with the square of the distance: rad 4 and alpha 1024 give 256, 240,
        // 192 and 112, each times 1024. A rad of 0 skips the loop, and with it the division by
        // zero.
        for (int i = 0; i < rad; i++) _radPower[i] = alpha * ((rad * rad - i * i) * RadBias / (rad * rad));
    }

    private void Unbias()
    {
        for (int i = 0; i < _netSize; i++)
        {
            var n = _network[i];
            n[0] >>= NetBiasShift;
            n[1] >>= NetBiasShift;
            n[2] >>= NetBiasShift;
            n[3] = i;
        }
    }

    /// <summary>Sorts the network by green and indexes where each green value starts, for <see cref="Map"/>.</summary>
    private void BuildIndex()
    {
        int previous = 0, start = 0;
        for (int i = 0; i < _netSize; i++)
        {
            var p = _network[i];
            int smallPos = i, smallVal = p[1];
            for (int j = i + 1; j < _netSize; j++)
            {
                if (_network[j][1] < smallVal) { smallPos = j; smallVal = _network[j][1]; }
            }
            if (i != smallPos) (_network[i], _network[smallPos]) = (_network[smallPos], _network[i]);
            if (smallVal != previous)
            {
                _netIndex[previous] = (start + i) >> 1;
                for (int j = previous + 1; j < smallVal; j++) _netIndex[j] = i;
                previous = smallVal;
                start = i;
            }
        }
        _netIndex[previous] = (start + _maxNetPos) >> 1;
        for (int j = previous + 1; j < 256; j++) _netIndex[j] = _maxNetPos;
    }

    /// <summary>
    /// The neuron nearest to the colour (L1) gets its frequency and bias raised; the one nearest after each neuron's
    /// bias is returned. Eight (or so) neurons at a time; ties go to the lowest neuron, as one at a time would.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Contest(int b, int g, int r)
    {
        int lanes = Vector<int>.Count;
        var vb = new Vector<int>(b);
        var vg = new Vector<int>(g);
        var vr = new Vector<int>(r);
        var bestD = new Vector<int>(int.MaxValue);
        var bestBias = bestD;
        var bestDAt = Vector<int>.Zero;
        var bestBiasAt = Vector<int>.Zero;
        Span<int> lane = stackalloc int[lanes];
        for (int k = 0; k < lanes; k++) lane[k] = k;
        var at = new Vector<int>(lane);
        var step = new Vector<int>(lanes);
        for (int i = 0; i < _padded; i += lanes)
        {
            var dist = Vector.Abs(new Vector<int>(_tb, i) - vb) + Vector.Abs(new Vector<int>(_tg, i) - vg) + Vector.Abs(new Vector<int>(_tr, i) - vr);
            var bias = new Vector<int>(_bias, i);
            var freq = new Vector<int>(_freq, i);
            var biasDist = dist - Vector.ShiftRightArithmetic(bias, IntBiasShift - NetBiasShift);
            var nearer = Vector.LessThan(dist, bestD);
            bestD = Vector.ConditionalSelect(nearer, dist, bestD);
            bestDAt = Vector.ConditionalSelect(nearer, at, bestDAt);
            var nearerBias = Vector.LessThan(biasDist, bestBias);
            bestBias = Vector.ConditionalSelect(nearerBias, biasDist, bestBias);
            bestBiasAt = Vector.ConditionalSelect(nearerBias, at, bestBiasAt);
            var betaFreq = Vector.ShiftRightArithmetic(freq, BetaShift);
            (freq - betaFreq).CopyTo(_freq, i);
            (bias + Vector.ShiftLeft(betaFreq, GammaShift)).CopyTo(_bias, i);
            at += step;
        }
        int bestPos = Lowest(bestD, bestDAt), bestBiasPos = Lowest(bestBias, bestBiasAt);
        _freq[bestPos] += Beta;
        _bias[bestPos] -= BetaGamma;
        return bestBiasPos;
    }

    /// <summary>The neuron of the least value over the lanes; the lowest neuron among equals.</summary>
    private static int Lowest(Vector<int> values, Vector<int> at)
    {
        int best = int.MaxValue, pos = int.MaxValue;
        for (int k = 0; k < Vector<int>.Count; k++)
            if (values[k] < best || (values[k] == best && at[k] < pos)) { best = values[k]; pos = at[k]; }
        return pos;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AlterSingle(int alpha, int i, int b, int g, int r)
    {
        var n = _network[i];
        _tb[i] = n[0] -= alpha * (n[0] - b) / InitAlpha;
        _tg[i] = n[1] -= alpha * (n[1] - g) / InitAlpha;
        _tr[i] = n[2] -= alpha * (n[2] - r) / InitAlpha;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AlterNeighbours(int rad, int i, int b, int g, int r)
    {
        int lo = Math.Max(i - rad, -1), hi = Math.Min(i + rad, _netSize);
        int j = i + 1, k = i - 1, m = 1;
        while (j < hi || k > lo)
        {
            int a = _radPower[m++];
            if (j < hi)
            {
                var p = _network[j];
                _tb[j] = p[0] -= a * (p[0] - b) / AlphaRadBias;
                _tg[j] = p[1] -= a * (p[1] - g) / AlphaRadBias;
                _tr[j] = p[2] -= a * (p[2] - r) / AlphaRadBias;
                j++;
            }
            if (k > lo)
            {
                var p = _network[k];
                _tb[k] = p[0] -= a * (p[0] - b) / AlphaRadBias;
                _tg[k] = p[1] -= a * (p[1] - g) / AlphaRadBias;
                _tr[k] = p[2] -= a * (p[2] - r) / AlphaRadBias;
                k--;
            }
        }
    }
}
