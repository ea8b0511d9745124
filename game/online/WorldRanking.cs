/*
 * Puts the player's results on each level's online board and fetches the top of a board for
 * display. Submit copies the results into rows, and one routine then handles them in turn: read
 * the stored row, merge it into the new one, write it back. LoadBoard answers from a short-lived
 * cache or starts a query that fills it. The two paths meet in that cache, because a written row
 * throws away the copies of its level's boards.
 */
using Tolvane.Core.Cloud;
using Tolvane.Core.Profiles;
using Tolvane.Engine.App;
using Tolvane.Engine.Net;
using Board = (string LevelId, Tolvane.Core.Cloud.Scoreboard.Order Order);
using BoardCallback = System.Action<System.Collections.Generic.IReadOnlyList<Tolvane.Core.Cloud.BoardEntry>?, string?>;
using Row = (string LevelId, Tolvane.Core.Cloud.BoardEntry Entry);

namespace Tolvane.Game.Online;

/// <summary>Writes the player's rows to the levels' boards, never lower than they were, and reads the top of a board.</summary>
sealed class WorldRanking(OnlineAccount account, GameApp app, CloudRequests requests)
{
    const int BoardSize = 50;
    /// <summary>
    /// Measured on app.Time.Real from the moment the answer arrived: a board fetched at 100 is
    /// served until just before 160.
    /// </summary>
    const double CacheSeconds = 60;
    const int TooManyRequests = 429;
    const int FirstServerError = 500;
    const string Unreadable = "Het scorebord is niet te lezen.";

    readonly Dictionary<Board, (double FetchedAt, List<BoardEntry> Entries)> boards = [];

    /// <summary>
    /// The photo address goes along only while the Google avatar is chosen; with another avatar, or
    /// none, the row carries an empty one.
    /// </summary>
    public BoardEntry EntryFor(Profile profile, string levelId)
    {
        var record = profile.Record(levelId);
        var avatar = profile.Data.avatar ?? "";
        return new BoardEntry
        {
            Uid = account.Uid,
            Name = profile.PlayerName,
            Avatar = avatar,
            Photo = avatar == OnlineAccount.GoogleAvatar ? account.PhotoUrl : "",
            Level = profile.Level,
            PlaySeconds = (long)profile.Data.playSeconds,
            Points = record.endlessRecord,
            Wave = record.bestWave,
            Stars = record.stars,
        };
    }

    public void Submit(Profile? profile, IEnumerable<string> levelIds)
    {
        // The rows carry account.Uid, so a profile that belongs to another account must not get
        // past this point.
        if (profile is null || !account.MayUpload || CloudSave.BelongsToAnother(profile.Data, account.Uid))
            return;

        // Levels never played get no row. The query is lazy, but the list below runs it at once,
        // so the rows hold the results as they are now, whatever the profile does while the
        // routine waits.
        var played = levelIds.Where(id => CloudDocument.IsUsableId(id) && profile.Record(id).plays > 0);
        List<Row> rows = [.. played.Select(id => (id, EntryFor(profile, id)))];
        if (rows.Count > 0)
            account.StartRoutine(WriteRows(account.Identity!, rows));
    }

    /// <summary>
    /// Calls done with either the entries or a message, the other being null. A refusal or a cached
    /// board calls it before this method returns; a query calls it later.
    /// </summary>
    public void LoadBoard(string levelId, Scoreboard.Order order, BoardCallback done)
    {
        if (!account.Configured)
            done(null, OnlineAccount.NotConfigured);
        else if (!CloudDocument.IsUsableId(levelId))
            done(null, Unreadable);
        else if (boards.TryGetValue((levelId, order), out var cached) && app.Time.Real - cached.FetchedAt < CacheSeconds)
            done(cached.Entries, null);
        else
            account.StartRoutine(Query((levelId, order), done));
    }

    IEnumerator<Wait> WriteRows(Identity identity, List<Row> rows)
    {
        yield return Wait.For(account.FreshToken(identity));
        if (identity.Token is null)
            yield break;
        // The condition is checked again before each row, so an identity that ends halfway stops
        // the rest.
        foreach (var row in rows.TakeWhile(_ => !identity.Ended))
            yield return Wait.For(WriteRow(identity, row));
    }

    IEnumerator<Wait> WriteRow(Identity identity, Row row)
    {
        var url = requests.Firestore(Scoreboard.DocumentPath(row.LevelId, identity.Uid));
        using var read = requests.Send("GET", url);
        yield return read.Done;
        // The identity can end while the read is under way, hence the second check before anything
        // is written.
        if (identity.Ended || !TryKeepBest(row.Entry, read))
            yield break;

        using var write = requests.Send("PATCH", url, Scoreboard.ToDocument(row.Entry, app.Clock.GetUtcNow()), identity: identity);
        yield return write.Done;
        if (requests.Problem(write) is { } problem)
        {
            requests.Warn($"score op {row.LevelId}: {problem}");
            identity.DropTokenIfRefused(write.Answer.Status);
            yield break;
        }

        // The row counts in both orders, so both copies are stale. The next LoadBoard then fetches
        // a board with the new score, even within the cache time.
        boards.Remove((row.LevelId, Scoreboard.Order.Points));
        boards.Remove((row.LevelId, Scoreboard.Order.Wave));
    }

    /// <summary>False when the board may hold a better row that we could not see: writing blind could lower it.</summary>
    bool TryKeepBest(BoardEntry entry, WebCall read)
    {
        // The store may refuse a row that does not exist in any way it likes.
        if (!read.Answer.Succeeded)
            return read.Answer is { Outcome: WebOutcome.StatusError, Status: not TooManyRequests and < FirstServerError };
        // A row that exists but cannot be read blocks the write, as its scores might be higher
        // than ours.
        if (requests.ReadObject(read, "eigen score niet te lezen") is not { } document)
            return false;
        if (Scoreboard.UnreadableCounts(document) is { } problem)
        {
            requests.Warn("eigen score niet te lezen: " + problem);
            return false;
        }
        // The result lands in the entry itself, which WriteRow then sends.
        Scoreboard.KeepBest(entry, Scoreboard.FromDocument(document));
        return true;
    }

    IEnumerator<Wait> Query(Board board, BoardCallback done)
    {
        var url = requests.Firestore(Scoreboard.BoardPath(board.LevelId), ":runQuery");
        using var call = requests.Send("POST", url, Scoreboard.QueryBody(board.Order, BoardSize));
        yield return call.Done;

        var problem = requests.Problem(call);
        // A failure is not cached, so the next request for this board tries again.
        if (problem is not null || ReadEntries(call.Answer.Text) is not { } entries)
        {
            done(null, problem ?? Unreadable);
            yield break;
        }

        boards[board] = (app.Time.Real, entries);
        done(entries, null);
    }

    List<BoardEntry>? ReadEntries(string answer)
    {
        try
        {
            return Scoreboard.ParseQuery(answer);
        }
        catch (FormatException error)
        {
            requests.Warn("scorebord niet te lezen: " + error.Message);
            return null;
        }
    }
}
