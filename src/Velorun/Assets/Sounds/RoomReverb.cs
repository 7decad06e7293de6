using System.Runtime.CompilerServices;

namespace Velorun.Assets.Sounds;

/// <summary>
/// Small mono reverb (four damped combs into two all-passes, the classic Schroeder layout).
/// Delay lengths are the usual mutually prime set, scaled by <c>size</c>. All lines live in one array
/// and the stages are written out, because the music runs a million and a half samples through it at start-up.
/// </summary>
internal sealed class RoomReverb
{
    private readonly float[] lines;
    private readonly int c1, c2, c3, c4, a1, a2;           // start of each line in `lines`
    private readonly int n1, n2, n3, n4, m1, m2;           // their lengths
    private int p1, p2, p3, p4, q1, q2;                    // positions inside each line
    private float s1, s2, s3, s4;                          // comb damping states
    private readonly float feedback, damp;

    /// <param name="size">delay scale, 0.5 (small room) .. 1.6 (hall)</param>
    /// <param name="feedback">comb feedback, 0.7 (short) .. 0.9 (long tail)</param>
    /// <param name="damp">high damping in the tail, 0 (bright) .. 0.6 (dark)</param>
    public RoomReverb(float size, float feedback, float damp)
    {
        n1 = Length(1116, size); n2 = Length(1188, size); n3 = Length(1277, size); n4 = Length(1356, size);
        m1 = Length(556, size); m2 = Length(441, size);
        c1 = 0; c2 = c1 + n1; c3 = c2 + n2; c4 = c3 + n3; a1 = c4 + n4; a2 = a1 + m1;
        lines = new float[a2 + m2];
        this.feedback = feedback;
        this.damp = damp;
    }

    private static int Length(int baseLength, float size) => Math.Max(8, (int)(baseLength * size));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        float[] l = lines;
        float input = x * 0.25f, fb = feedback, d = damp, e = 1f - damp;

        float y1 = l[c1 + p1]; s1 = y1 * e + s1 * d; l[c1 + p1] = input + s1 * fb; if (++p1 == n1) p1 = 0;
        float y2 = l[c2 + p2]; s2 = y2 * e + s2 * d; l[c2 + p2] = input + s2 * fb; if (++p2 == n2) p2 = 0;
        float y3 = l[c3 + p3]; s3 = y3 * e + s3 * d; l[c3 + p3] = input + s3 * fb; if (++p3 == n3) p3 = 0;
        float y4 = l[c4 + p4]; s4 = y4 * e + s4 * d; l[c4 + p4] = input + s4 * fb; if (++p4 == n4) p4 = 0;
        float sum = y1 + y2 + y3 + y4;

        float z = l[a1 + q1]; l[a1 + q1] = sum + z * 0.5f; sum = z - sum; if (++q1 == m1) q1 = 0;
        z = l[a2 + q2]; l[a2 + q2] = sum + z * 0.5f; sum = z - sum; if (++q2 == m2) q2 = 0;
        return sum;
    }

    /// <summary>Adds the wet signal of a whole clip to itself (the tail is cut at the clip's end).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ApplyInPlace(float[] buffer, float wet)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] += wet * Process(buffer[i]);
    }
}
