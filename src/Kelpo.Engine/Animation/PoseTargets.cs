/*
 * Drives the nodes below one root from animation clips and can put them back as they were. The
 * constructor resolves each track's path to an index into one shared list of parts, so two clips
 * that move the same path share a part and its rest pose. Apply then goes from clip and track to
 * part through those indices, without searching the tree again. CaptureRest has to run before the
 * first Apply, since RestoreRest writes back whatever was last captured.
 */
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Animation;

/// <summary>
/// The nodes a set of clips drives below one root, looked up once by path, with their rest pose.
/// A path that finds nothing is reported once and its tracks are skipped.
/// </summary>
internal sealed class PoseTargets
{
    private readonly List<Part> _parts = new();
    /// <summary>
    /// Indexed by clip, then by track; the value is a position in _parts. If clip 0 has tracks on
    /// "a", "b", "a", its row is 0, 1, 0.
    /// </summary>
    private readonly int[][] _partOfTrack;

    public PoseTargets(Node root, IReadOnlyList<AnimationClip> clips, string owner)
    {
        var byPath = new Dictionary<string, int>(StringComparer.Ordinal);
        _partOfTrack = new int[clips.Count][];
        for (var c = 0; c < clips.Count; c++)
        {
            var tracks = clips[c].Tracks;
            var parts = _partOfTrack[c] = new int[tracks.Count];
            for (var t = 0; t < tracks.Count; t++)
            {
                var path = tracks[t].Path;
                if (!byPath.TryGetValue(path, out var index))
                {
                    // The count before the Add below is the new part's index. A path without a
                    // node gets a part too, which keeps the indices aligned and limits the warning
                    // to one per path.
                    index = byPath[path] = _parts.Count;
                    var node = root.Find(path);
                    if (node == null) root.World.Log.Warning($"{owner} on {root}: no node at \"{path}\"; its tracks are skipped.");
                    _parts.Add(new Part(node, node?.GetComponent<IAlphaTarget>()));
                }
                parts[t] = index;
            }
        }
    }

    /// <summary>Writes clip <paramref name="clipIndex"/> (as given to the constructor) at <paramref name="time"/>.</summary>
    public void Apply(int clipIndex, AnimationClip clip, float time)
    {
        // Rows are matched to tracks by position, so the clip must be the one the constructor saw
        // at this index.
        var parts = _partOfTrack[clipIndex];
        var tracks = clip.Tracks;
        for (var t = 0; t < tracks.Count; t++)
        {
            var part = _parts[parts[t]];
            // Covers both a path that found no node and a node that is no longer alive.
            if (!part.Node.IsAlive()) continue;
            var track = tracks[t];
            var value = track.Evaluate(time);
            switch (track.Property)
            {
                case AnimatedProperty.Position:
                    part.Node.LocalPosition = value;
                    break;
                case AnimatedProperty.Scale:
                    part.Node.LocalScale = value;
                    break;
                case AnimatedProperty.Rotation:
                    part.Node.LocalRotation = value.X;
                    break;
                case AnimatedProperty.Alpha:
                    if (part.Alpha != null) part.Alpha.Alpha = value.X;
                    break;
                case AnimatedProperty.Active:
                    // In-between values switch at the midpoint: 0.4 is off, 0.5 is on.
                    part.Node.SetActive(value.X >= 0.5f);
                    break;
            }
        }
    }

    /// <summary>Remembers every part's transform, alpha and active flag as they are now.</summary>
    public void CaptureRest()
    {
        // A second call overwrites the first capture, so calling it mid-animation would make the
        // animated pose the rest pose.
        foreach (var part in _parts)
        {
            if (!part.Node.IsAlive()) continue;
            part.RestPosition = part.Node.LocalPosition;
            part.RestScale = part.Node.LocalScale;
            part.RestRotation = part.Node.LocalRotation;
            part.RestAlpha = part.Alpha?.Alpha ?? 1f;
            part.RestActive = part.Node.ActiveSelf;
        }
    }

    /// <summary>Puts every part back as <see cref="CaptureRest"/> found it.</summary>
    public void RestoreRest()
    {
        // Restores all five values even where a track drives only one, so other changes made to
        // these nodes since the capture are undone too.
        foreach (var part in _parts)
        {
            if (!part.Node.IsAlive()) continue;
            part.Node.LocalPosition = part.RestPosition;
            part.Node.LocalScale = part.RestScale;
            part.Node.LocalRotation = part.RestRotation;
            if (part.Alpha != null) part.Alpha.Alpha = part.RestAlpha;
            part.Node.SetActive(part.RestActive);
        }
    }

    /// <summary>
    /// A class, so that CaptureRest's loop writes into the listed objects and not into copies.
    /// </summary>
    private sealed class Part(Node? node, IAlphaTarget? alpha)
    {
        public Node? Node { get; } = node;
        public IAlphaTarget? Alpha { get; } = alpha;
        public Vector3 RestPosition { get; set; }
        public Vector3 RestScale { get; set; } = Vector3.One;
        public float RestRotation { get; set; }
        public float RestAlpha { get; set; } = 1f;
        public bool RestActive { get; set; } = true;
    }
}
