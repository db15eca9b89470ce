namespace Sagora.Engine.Platform;

/// <summary>A decoded sound in the mixer's format: interleaved stereo floats at <see cref="AudioMixer.SampleRate"/>.</summary>
internal sealed class PcmClip : IAudioClip
{
    public PcmClip(string name, float[] samples)
    {
        Name = name;
        Samples = samples;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int Frames => Samples.Length / AudioMixer.ChannelCount;

    public TimeSpan Length => TimeSpan.FromSeconds((double)Frames / AudioMixer.SampleRate);
}
