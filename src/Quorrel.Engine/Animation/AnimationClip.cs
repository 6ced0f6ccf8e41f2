using System.Runtime.InteropServices;

namespace Quorrel.Engine.Animation;

/// <summary>A movement of named objects.</summary>
public sealed class AnimationClip : Asset
{
    private readonly AnimationTrack[] tracks;
    private readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, AnimationTrack[] tracks)
    {
        (Name, Length, this.tracks) = (name, length, tracks);
        IsCyclic = Array.TrueForAll(tracks, track => track.EndsAsItBegins);
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Whether the clip ends as it begins. Such a clip loops unless its player is told otherwise.</summary>
    public bool IsCyclic { get; }

    public ReadOnlySpan<AnimationTrack> Tracks => tracks;

    public ReadOnlySpan<AnimationEvent> Events => CollectionsMarshal.AsSpan(events);

    /// <summary>Clips are shared, so an event that the clip has already is not added again.</summary>
    public void AddEvent(AnimationEvent added)
    {
        if (!events.Contains(added))
        {
            events.Add(added);
        }
    }
}
