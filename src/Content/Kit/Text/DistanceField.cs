using System.Runtime.CompilerServices;

namespace GubboRun.Content;

/// <summary>How far each pixel of a smooth-edged mask is from the shape's edge, by the exact Euclidean distance transform.</summary>
sealed class DistanceField
{
    const float Far = 1e9f;

    readonly int width;
    readonly int height;

    /// <summary>Squared distances to the shape and to its surroundings.</summary>
    readonly float[] toShape, toOutside;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public DistanceField(ReadOnlySpan<byte> coverage, int width, int height)
    {
        (this.width, this.height) = (width, height);
        toShape = new float[width * height];
        toOutside = new float[width * height];
        for (int i = 0; i < toShape.Length; i++)
        {
            // A partly covered pixel tells where within it the edge runs.
            float depth = coverage[i] / 255f - 0.5f;
            toShape[i] = coverage[i] == 0 ? Far : depth < 0f ? depth * depth : 0f;
            toOutside[i] = coverage[i] == 255 ? Far : depth > 0f ? depth * depth : 0f;
        }

        Spread(toShape);
        Spread(toOutside);
    }

    /// <summary>Writes the field at a smaller size: 128 on the edge, falling to 0 at <paramref name="reach"/> pixels outside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Shrink(int factor, float reach, Span<byte> target, int stride)
    {
        for (int y = 0; y < height / factor; y++)
        {
            for (int x = 0; x < width / factor; x++)
            {
                float sum = 0f;
                for (int sample = 0; sample < factor * factor; sample++)
                {
                    int at = (y * factor + sample / factor) * width + x * factor + sample % factor;
                    sum += MathF.Sqrt(toShape[at]) - MathF.Sqrt(toOutside[at]);
                }

                float distance = sum / (factor * factor) / factor;
                target[y * stride + x] = (byte)Math.Clamp(128f - 127.5f * distance / reach, 0f, 255f);
            }
        }
    }

    void Spread(float[] grid)
    {
        for (int x = 0; x < width; x++)
            SpreadLine(grid.AsSpan(x), width, height);
        for (int y = 0; y < height; y++)
            SpreadLine(grid.AsSpan(y * width), 1, width);
    }

    /// <summary>Each sample is the tip of a parabola; the line's new values are the lower envelope of them all.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void SpreadLine(Span<float> line, int stride, int count)
    {
        Span<int> tips = stackalloc int[count];
        Span<float> tipValues = stackalloc float[count];
        Span<float> starts = stackalloc float[count];
        int last = -1;
        for (int at = 0; at < count; at++)
        {
            float value = line[at * stride];
            if (value >= Far)
                continue;

            float start = -Far;
            for (; last >= 0; last--)
            {
                start = (value - tipValues[last] + at * at - tips[last] * tips[last]) / (2 * (at - tips[last]));
                if (start > starts[last])
                    break;
            }

            last++;
            (tips[last], tipValues[last], starts[last]) = (at, value, start);
        }

        for (int at = 0, tip = 0; last >= 0 && at < count; at++)
        {
            while (tip < last && starts[tip + 1] < at)
                tip++;
            line[at * stride] = tipValues[tip] + (at - tips[tip]) * (at - tips[tip]);
        }
    }
}
