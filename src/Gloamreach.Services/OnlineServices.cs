namespace Gloamreach.Services;

/// <summary>Everything that talks to a server, wired together. Making it opens no connection and loads no client library.</summary>
public sealed class OnlineServices : IDisposable
{
    public OnlineServices(WebApiSettings webApiSettings, CloudSettings cloudSettings, LocalData local, TimeProvider time)
    {
        Transport = new WebApiTransport(webApiSettings, time);
        Web = new WebConnectWrapper(Transport, webApiSettings, local.Catalogue);
        Cloud = new AwsWrapper(cloudSettings, time);
        Session = new AccountSession(local.Account);
        Login = new LoginService(Web, Session, local.User);
        SignUp = new SignUpService(Cloud, Session, local.Files);
        Crews = new CloudCrews(Web, Session);
        Tournaments = new TournamentDownload(Transport);
        Backup = new UserDataBackup(Web, Session, local, time);
        Updater = new CatalogueUpdater(Cloud, local, time);
    }

    public WebApiTransport Transport { get; }

    public WebConnectWrapper Web { get; }

    public AwsWrapper Cloud { get; }

    public AccountSession Session { get; }

    public LoginService Login { get; }

    public SignUpService SignUp { get; }

    public CloudCrews Crews { get; }

    public TournamentDownload Tournaments { get; }

    public UserDataBackup Backup { get; }

    public CatalogueUpdater Updater { get; }

    public void Dispose()
    {
        Transport.Dispose();
        Cloud.Dispose();
    }
}
