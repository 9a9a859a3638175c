namespace FugaMeme.Engine.Audio;

/// <summary>
/// What the device should play this frame for one play of a clip. <see cref="id"/> stays the same for the whole
/// play (a restart gets a new one), so the backend keeps one device sound per id, seeks it when its position is
/// far from <see cref="time"/>, and stops or pauses sounds whose id is missing from the frame's list.
/// </summary>
/// <param name="id">The play this voice belongs to.</param>
/// <param name="source">The source that plays it.</param>
/// <param name="clip">The clip it plays.</param>
/// <param name="time">Position in the clip, seconds.</param>
/// <param name="gain">Volume at the listener (source volume × distance fade × listener volume), before the mixer group.</param>
/// <param name="pan">-1 full left, 0 centre, 1 full right.</param>
/// <param name="pitch">Playback speed, 1 as recorded.</param>
/// <param name="loop">Whether the play starts over at the clip's end.</param>
/// <param name="mixerGroup">The output group, null for the plain output.</param>
public readonly record struct AudioVoice(long id, AudioSource source, AudioClip clip, float time, float gain, float pan, float pitch, bool loop, AudioMixerGroup? mixerGroup);
