namespace Tessivane.Engine.Audio.Measuring;

/// <summary>A second-order filter section, with its coefficients already divided by a0.</summary>
internal sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
{
    private double _x1, _x2, _y1, _y2;

    /// <summary>The shelf that stands for the head: +4 dB above about 1.7 kHz.</summary>
    public static Biquad Head(int rate)
    {
        const double Hertz = 1681.974450955533, Decibels = 3.999843853973347, Q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * Hertz / rate);
        var high = Math.Pow(10, Decibels / 20);
        var band = Math.Pow(high, 0.4996667741545416);
        var a0 = 1 + k / Q + k * k;
        return new((high + band * k / Q + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / Q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0);
    }

    /// <summary>The high-pass that stands for the ear's deafness to the lowest bass.</summary>
    public static Biquad LowCut(int rate)
    {
        const double Hertz = 38.13547087602444, Q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * Hertz / rate);
        var a0 = 1 + k / Q + k * k;
        return new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0);
    }

    public double Next(double x)
    {
        var y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
        (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
        return y;
    }
}
