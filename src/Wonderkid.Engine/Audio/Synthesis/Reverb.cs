/*
 * Gives back only the echo of a stream of samples, one call a sample, leaving the caller to mix it
 * with the input; the buffers and the clock carry over between calls, so each channel needs its
 * own instance, fed in order.
 */
namespace Wonderkid.Engine.Audio.Synthesis;

/// <summary>A small hall for one channel: damped echoes side by side, then two diffusers.</summary>
sealed class Reverb(int stretch)
{
    const float Feedback = 0.74f;
    const float Damping = 0.4f;
    const float Diffusion = 0.5f;

    readonly float[][] echoes = [.. new[] { 1087, 1283, 1511, 1733, 1993 }.Select(size => new float[size + stretch])];
    readonly float[][] diffusers = [new float[521 + stretch], new float[197]];
    readonly float[] damped = new float[5];
    int clock;

    public float Process(float input)
    {
        var output = 0f;
        for (var i = 0; i < echoes.Length; i++)
        {
            ref var cell = ref echoes[i][clock % echoes[i].Length];
            output += cell / echoes.Length;
            damped[i] = float.Lerp(cell, damped[i], Damping);
            // The damping weights sum to 1, so each pass returns at most 0.74 of an echo and the
            // ringing dies out.
            cell = input + damped[i] * Feedback;
        }
        foreach (var diffuser in diffusers)
        {
            ref var cell = ref diffuser[clock % diffuser.Length];
            var fed = output + cell * Diffusion;
            (output, cell) = (cell - fed * Diffusion, fed);
        }
        clock++;
        return output;
    }
}
