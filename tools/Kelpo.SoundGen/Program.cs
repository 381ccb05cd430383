/*
 * Renders the effects, the ambient sounds and the music in turn, and writes each as an OGG file
 * under the folder given as the only argument. Each sound is normalised before the shared local
 * function encodes it, compares it with the file on disk and prints its figures. An exception
 * stops the run, leaving the clips already written in place.
 */
using Kelpo.Game.UI;
using Kelpo.SoundGen.Dsp;
using Kelpo.SoundGen.Effects;
using Kelpo.SoundGen.Music;
using Kelpo.SoundGen.Output;

if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: Kelpo.SoundGen <resources folder>");
    return 2;
}
var resources = Path.GetFullPath(args[0]);

// Effects: short, eased in over 2 ms and out over their last seventh; loops keep their ends so that they meet.
foreach (var (kind, recipe) in EffectCatalogue.Build())
{
    var sound = recipe.Render();
    if (!recipe.Loops)
    {
        var end = sound.Seconds;
        // A 0.7 s effect starts fading at 0.6 s; below 0.07 s the 10 ms minimum takes over.
        sound.RemoveDc().FadeEdges(0.002, 0).Shape(t => Env.FadeOut(t, end - Math.Max(0.01, end / 7), end));
    }
    Write(SoundClips.ClipPath(kind)!, sound.Normalise(recipe.Peak), quality: 4);
}

foreach (var (path, recipe) in AmbientEffects.All) Write(path, recipe.Render().Normalise(recipe.Peak), quality: 4);

foreach (var song in Tracks.All) Write(SoundClips.MusicPath(song.Name), Sequencer.Render(song).Normalise(0.8), quality: 2);
return 0;

void Write(string resource, Sound sound, double quality)
{
    var bytes = OggEncoder.EncodeExact(sound, quality);
    var file = Path.Combine(resources, resource + ".ogg");
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    // Unchanged clips are left alone.
    if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)) File.WriteAllBytes(file, bytes);
    Console.WriteLine(ClipStats.Describe(resource, sound, bytes.Length));
}
