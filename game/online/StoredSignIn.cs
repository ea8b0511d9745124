using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Online;

/// <summary>What this device remembers of a sign-in between runs. A store that fails is logged and done without.</summary>
sealed class StoredSignIn(GameApp app)
{
    const string UidKey = "online-uid";
    const string RefreshKey = "online-refresh";
    const string NameKey = "online-naam";
    const string PhotoKey = "online-foto";
    const string PhotoFile = "google-foto.png";

    public string Uid => app.Preferences.GetString(UidKey);

    public string Name => app.Preferences.GetString(NameKey);

    public string PhotoUrl => app.Preferences.GetString(PhotoKey);

    string PhotoPath => app.Storage.PathOf(PhotoFile);

    /// <summary>
    /// Keeps the new account's uid and token together, or leaves the pair that was kept before as it was and returns false. Where the
    /// store cannot even give that back, the uid is forgotten with it: a token beside another account's uid has every request refused.
    /// </summary>
    public bool Keep(string uid, string refreshToken, string name, string photoUrl)
    {
        // The token first, and the uid only once the store gives the token back: a store may fail without a word.
        var before = StoredToken();
        if (!Holds(refreshToken))
        {
            if (before is null || !Holds(before))
                Forget();
            return false;
        }

        app.Preferences.Set(UidKey, uid);
        app.Preferences.Set(NameKey, name);
        app.Preferences.Set(PhotoKey, photoUrl);
        app.Preferences.Save();
        return true;
    }

    public void Clear()
    {
        Forget();
        Try("de Google-foto wissen is mislukt", () => app.Storage.Files.Delete(PhotoPath));
    }

    /// <summary>Empty when there is none.</summary>
    public string ReadRefreshToken() => StoredToken() ?? "";

    public void KeepRefreshToken(string token) => Try("de sleutel bewaren is mislukt", () => app.Secrets.Write(RefreshKey, token));

    /// <summary>Whether the store gives this token back once it was told to keep it; an empty one is none.</summary>
    bool Holds(string token)
    {
        if (token == "")
            Try("de sleutel wissen is mislukt", () => app.Secrets.Delete(RefreshKey));
        else
            KeepRefreshToken(token);
        return StoredToken() == token;
    }

    /// <summary>Empty when there is none, null when the store cannot say.</summary>
    string? StoredToken()
    {
        string? token = null;
        return Try("de sleutel is niet te lezen", () => token = app.Secrets.Read(RefreshKey) ?? "") ? token : null;
    }

    void Forget()
    {
        app.Preferences.Delete(UidKey);
        app.Preferences.Delete(NameKey);
        app.Preferences.Delete(PhotoKey);
        app.Preferences.Save();
        Try("de sleutel wissen is mislukt", () => app.Secrets.Delete(RefreshKey));
    }

    public Texture? ReadPhoto()
    {
        Texture? photo = null;
        Try("de Google-foto is niet te lezen", () =>
        {
            var files = app.Storage.Files;
            if (files.Exists(PhotoPath))
                photo = PhotoCache.Decode(PhotoFile, files.Read(PhotoPath)) ?? throw new InvalidDataException("geen afbeelding");
        });
        return photo;
    }

    public void KeepPhoto(byte[] image) => Try("de Google-foto bewaren is mislukt", () => app.Storage.Files.Write(PhotoPath, image));

    bool Try(string failure, Action action) => app.Log.Attempt("[Online] " + failure, action);
}
