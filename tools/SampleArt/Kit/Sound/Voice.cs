namespace SampleArt.Kit.Sound;

/// <summary>An instrument: the sample that it gives some seconds into a note of some pitch in hertz.</summary>
internal delegate float Voice(float pitch, float seconds);
