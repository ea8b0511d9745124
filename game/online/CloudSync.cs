/*
 * Runs the passes that reconcile the local progress with its Firestore document, one at a time, as
 * a routine of the account. Changes to the watched profile only note a time in dirtySince;
 * RequestWhenDue and RequestWhenDirty turn that into a request, while Watch and Now ask outright.
 * Request sets passWanted and starts RunPasses unless syncing says that it is already running.
 * Each pass gets a token, reads, merges and writes, and checks after every wait whether the
 * identity has ended meanwhile.
 */
using Tolvane.Core.Cloud;
using Tolvane.Core.Profiles;
using Tolvane.Engine.App;
using Tolvane.Engine.Net;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Stores;
using static Tolvane.Game.Online.OnlineAccount;

namespace Tolvane.Game.Online;

/// <summary>Holds the profile and its cloud copy in step. A pass reads the copy, merges the two and writes the result back.</summary>
sealed class CloudSync(OnlineAccount account, GameServices services, CloudRequests requests)
{
    /// <summary>Seconds from a first change to its pass, so that a burst of changes is saved as one.</summary>
    const double SaveDelay = 5;

    /// <summary>Seconds between the passes that changes alone bring about.</summary>
    const double SaveGap = 60;

    const int NoCopyYet = 404;

    Profile? watched;
    /// <summary>
    /// When the oldest change not yet taken into a pass was made; null when none waits.
    /// </summary>
    double? dirtySince;
    /// <summary>
    /// Negative infinity lets the first change pass the SaveGap test.
    /// </summary>
    double lastPass = double.NegativeInfinity;
    bool syncing;
    bool passWanted;

    double Time => services.App.Time.Real;

    public void Watch(Profile? profile)
    {
        // Returning for the profile already watched keeps MarkDirty from being attached twice.
        if (profile is null || profile == watched || services.ProfileStore.IsTemporary)
            return;
        watched?.Changed -= MarkDirty;
        watched = profile;
        watched.Changed += MarkDirty;
        Request();
    }

    /// <summary>Any number of requests during a pass give one more pass.</summary>
    public void Request()
    {
        if (!account.MayUpload || services.ProfileStore.Current is null)
            return;
        passWanted = true;
        if (!syncing)
            account.StartRoutine(RunPasses());
    }

    /// <summary>Requests a pass, and gives a routine the wait for its end.</summary>
    public Wait Now()
    {
        Request();
        return Wait.Until(() => !syncing);
    }

    public void RequestWhenDirty()
    {
        if (dirtySince is not null)
            Request();
    }

    public void RequestWhenDue()
    {
        // With no change waiting, the subtraction gives null and the comparison is false. A change
        // at 100 after a pass begun at 70 is ripe at 105, but waits for the gap until 130.
        if (!syncing && Time - dirtySince >= SaveDelay && Time - lastPass >= SaveGap)
            Request();
    }

    void MarkDirty() => dirtySince ??= Time;

    IEnumerator<Wait> RunPasses()
    {
        syncing = true;
        while (passWanted && account.Identity is { } identity && services.ProfileStore.Current is { } profile)
        {
            // Cleared before the pass, so that a request made during it brings the loop round
            // again, with identity and profile read afresh.
            passWanted = false;
            using var pass = SyncOnce(identity, profile);
            while (Advance(pass, identity))
                yield return pass.Current;
        }
        syncing = false;
    }

    /// <summary>Whatever goes wrong in one pass, in a listener too, must not keep all later passes from running.</summary>
    bool Advance(IEnumerator<Wait> pass, Identity identity)
    {
        // C# allows no yield inside a try that has a catch, so the pass is stepped by hand from
        // here.
        try
        {
            return pass.MoveNext();
        }
        catch (Exception error)
        {
            MarkDirty();
            Fail(identity, "voortgang bewaren: " + error.Message);
            return false;
        }
    }

    IEnumerator<Wait> SyncOnce(Identity identity, Profile profile)
    {
        // Set at the start, so failed passes count towards the gap too.
        lastPass = Time;
        account.SetSaving(SaveState.Saving);
        yield return Wait.For(account.FreshToken(identity));
        if (identity.Ended || identity.Token is null)
        {
            Fail(identity);
            yield break;
        }

        var url = requests.Firestore(CloudSave.DocumentPath(identity.Uid));
        using var read = requests.Send("GET", url, identity: identity);
        yield return read.Done;
        if (identity.Ended || !TryReadCopy(read, identity, out var cloud))
            yield break;

        // Cleared before the merge and the upload: a change made while the write is under way
        // marks the profile dirty again and is not lost.
        dirtySince = null;
        var document = MergeInto(profile, cloud, identity.Uid);
        using var write = requests.Send("PATCH", url, document, identity: identity);
        yield return write.Done;
        if (identity.Ended)
            yield break;

        if (Succeeded(write, identity, "voortgang bewaren"))
            account.SetSaving(SaveState.Saved);
        else
            MarkDirty();
    }

    bool TryReadCopy(WebCall read, Identity identity, out Progress? cloud)
    {
        cloud = null;
        // No document yet counts as a successful read with nothing in it, so the pass goes on and
        // writes one.
        if (read.Answer.Status == NoCopyYet)
            return true;
        if (!Succeeded(read, identity, "voortgang ophalen"))
            return false;

        try
        {
            cloud = SaveJson.ReadProgress(CloudSave.ProgressOf(read.Answer.Text));
            if (cloud is not null && CloudSave.Oversized(cloud) is { } why)
                throw new FormatException(why);
            return true;
        }
        catch (Exception error)
        {
            // False ends the pass before its write, so a copy that cannot be read, or is too
            // large, is not overwritten.
            Fail(identity, "voortgang online niet te lezen: " + error.Message);
            return false;
        }
    }

    /// <returns>The document that holds the merged record.</returns>
    string MergeInto(Profile profile, Progress? cloud, string uid)
    {
        // Written out and read back, so that the merge works on a separate record; the same text
        // then shows whether the merge changed anything.
        var localText = SaveJson.Write(profile.Data);
        var merged = CloudSave.Merge(SaveJson.ReadProgress(localText), cloud, uid);
        var mergedText = SaveJson.Write(merged);
        var document = CloudSave.ToDocument(mergedText, merged.savedAt, services.App.Clock.GetUtcNow());
        if (mergedText != localText)
        {
            profile.Replace(merged);
            account.RaiseChanged();
        }
        return document;
    }

    bool Succeeded(WebCall call, Identity identity, string subject)
    {
        if (requests.Problem(call) is not { } problem)
            return true;
        identity.DropTokenIfRefused(call.Answer.Status);
        Fail(identity, $"{subject}: {problem}");
        return false;
    }

    void Fail(Identity identity, string? warning = null)
    {
        if (warning is not null)
            requests.Warn(warning);
        if (!identity.Ended)
            account.SetSaving(SaveState.Failed);
    }
}
