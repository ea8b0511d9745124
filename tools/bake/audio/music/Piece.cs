using Tolvane.Bake.Audio.Mastering;
using Tolvane.Bake.Audio.Synthesis;
using Tolvane.Bake.Drawing;

namespace Tolvane.Bake.Audio.Music;

/// <summary>Tunes in the order they are played, each with its players. The band vamps one bar first, and ends on a held chord.</summary>
/// <param name="Name">Of its file.</param>
/// <param name="Tempo">Quarter notes a minute.</param>
/// <param name="Form">The sections.</param>
sealed record Piece(string Name, double Tempo, params (Tune Tune, Player[] Players)[] Form)
{
    const double RingOut = 2.2;
    const double MelodyLufs = -24;

    /// <summary>No two hands come down at quite the same moment, or equally hard.</summary>
    const double LooseTiming = 0.007, LooseForce = 0.05;

    public string Path => $"music/{Name}.ogg";

    double Eighth => 30 / Tempo;

    public Stereo Perform()
    {
        var chance = new Chance(Name.Length);
        var notes = Arrange().ToList();
        double seconds = notes.Max(played => played.Note.Start) * Eighth + RingOut;

        Stereo Stem(IGrouping<Player, Note> part)
        {
            Note[] timed = [.. part.Select(note => new Note(
                0.02 + note.Start * Eighth + chance.Spread(LooseTiming), note.Hold * Eighth, note.Key,
                note.Force + chance.Spread(LooseForce)))];
            var stem = Orchestra.Play(part.Key.Instrument, timed, seconds, part.Key.Pan);

            // The font's instruments differ wildly in level, so each is measured and then set.
            return stem * Loudness.Gain(MelodyLufs + part.Key.Level - Loudness.Integrated(stem.Left, stem.Right));
        }

        return notes.GroupBy(played => played.Player, played => played.Note).Select(Stem).Aggregate((mix, stem) => mix + stem);
    }

    IEnumerable<(Player Player, Note Note)> Arrange()
    {
        var (first, firstPlayers) = Form[0];
        double time = first.BarLength;
        foreach (var player in firstPlayers.Where(player => !player.Sings))
        {
            foreach (var note in player.Part(first).Where(note => note.Start < time))
                yield return (player, note);
        }

        foreach (var (tune, players) in Form)
        {
            foreach (var player in players)
            {
                foreach (var note in player.Part(tune))
                    yield return (player, note with { Start = time + note.Start });
            }

            time += tune.Length;
        }

        var (last, lastPlayers) = Form[^1];
        foreach (var player in lastPlayers.Where(player => !player.Sings))
        {
            var lastBar = player.Part(last).Where(note => note.Start >= last.Length - last.BarLength).ToList();
            foreach (var note in lastBar.Where(note => note.Start < lastBar[0].Start + 0.5))
                yield return (player, note with { Start = time, Hold = 1 / Eighth });
        }
    }
}
