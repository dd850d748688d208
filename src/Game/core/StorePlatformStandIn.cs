namespace Game.Core;

/// <summary>A store that no one is signed in to: sign-in requests are counted and answered with failure.</summary>
public sealed class StorePlatformStandIn : IStorePlatform
{
    public bool Authenticated { get; set; }

    public string LocalUserId { get; set; } = "";

    public int LoginRequests { get; private set; }

    public void Login() => LoginRequests++;

    public void AuthenticateLocalUser(Action<bool> answer)
    {
        LoginRequests++;
        answer(Authenticated);
    }
}
