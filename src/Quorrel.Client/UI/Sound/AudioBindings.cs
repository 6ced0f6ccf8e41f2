using Quorrel.Engine.Audio;

[assembly: Expose(typeof(AudioClip), "Length")]
[assembly: Expose(typeof(AudioSource), "Clip Volume Loop IsPlaying Position Play Stop")]
