using LooLine.Engine.Runtime;
using LooLine.Game.Services.Config;
using LooLine.Game.Services.Consent;
using LooLine.Game.Services.Platform;
using LooLine.Game.Startup;

namespace LooLine.Game.Tests.Startup;

public sealed class PlatformServicesTests
{
    [Theory]
    [InlineData("https://example.org/page?x=1", "https://example.org/page?x=1")]
    [InlineData("http://example.org/", "http://example.org/")]
    [InlineData("market://details?id=com.looline.game", WebAddress.StoreWebPage + "com.looline.game")]
    [InlineData("market://details?id=com.x;rm -rf", null)]
    [InlineData("market://search?q=lines", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("https://user:pw@example.org/", null)]
    [InlineData("/relative/page", null)]
    [InlineData("", null)]
    public void Only_web_and_store_addresses_are_opened(string url, string? opened)
    {
        Assert.Equal(opened, WebAddress.Check(url, out string? refusal)?.AbsoluteUri);
        Assert.Equal(opened == null, refusal != null);
    }

    [Fact]
    public void The_system_opener_passes_the_address_as_one_argument_without_a_shell()
    {
        var start = SystemUrlOpener.Opener("https://example.org/a b;c");

        Assert.False(start.UseShellExecute);
        Assert.Equal("https://example.org/a b;c", start.ArgumentList[^1]);
        Assert.DoesNotContain(start.FileName, new[] { "sh", "/bin/sh", "bash", "cmd.exe" });
    }

    [Fact]
    public void The_logging_opener_keeps_what_it_accepted_and_refuses_the_rest()
    {
        var log = new GameLog();
        var lines = new List<string>();
        log.AddSink((_, line) => lines.Add(line));
        var opener = new LoggedUrlOpener(log);

        Assert.True(opener.Open("market://details?id=com.looline.game"));
        Assert.False(opener.Open("ftp://example.org/"));

        Assert.Equal(WebAddress.StoreWebPage + "com.looline.game", Assert.Single(opener.Opened).AbsoluteUri);
        Assert.Contains("Not opening \"ftp://example.org/\": the scheme \"ftp\" is not opened.", lines);
    }

    [Fact]
    public void Minimising_and_restoring_the_window_is_announced_once_per_change()
    {
        var notifier = new AppStateNotifier();
        var heard = new List<AppState>();
        notifier.AppStateChanged += heard.Add;

        notifier.SetMinimised(false);
        notifier.SetMinimised(true);
        notifier.SetMinimised(true);
        notifier.SetMinimised(false);

        Assert.Equal(new[] { AppState.Background, AppState.Foreground }, heard);
    }

    [Theory]
    [InlineData(NetworkMode.Online, UrlOpenerKind.Log, "", true, typeof(LoggedUrlOpener), typeof(NoRemoteConfigSource))]
    [InlineData(NetworkMode.Offline, UrlOpenerKind.Browser, "https://example.org/c.json", false, typeof(SystemUrlOpener), typeof(HttpRemoteConfigSource))]
    [InlineData(NetworkMode.Online, UrlOpenerKind.Browser, "remote.json", true, typeof(SystemUrlOpener), typeof(FileRemoteConfigSource))]
    [InlineData(NetworkMode.Online, UrlOpenerKind.Browser, "https://me:secret@example.org/c.json", true, typeof(SystemUrlOpener), typeof(NoRemoteConfigSource))]
    public void The_settings_choose_each_service(NetworkMode network, UrlOpenerKind opener, string source, bool reachable, Type openerType, Type sourceType)
    {
        var runtime = new GameRuntime();
        var settings = new BuildSettings { Network = network, UrlOpener = opener, RemoteConfigSource = source, PackageId = "org.example.x", Version = "3.1" };

        GameServices.Install(runtime, new StartupOptions { Settings = settings, AssetsRoot = "/assets" });

        var g = runtime.Globals;
        Assert.Equal(reachable, g.Get<INetworkReachability>()!.IsReachable);
        Assert.IsType(openerType, g.Get<IUrlOpener>());
        Assert.IsType(sourceType, g.Get<RemoteConfigService>()!.Source);
        Assert.Equal(new AppInfo("org.example.x", "3.1"), g.Get<AppInfo>());
        Assert.IsType<DesktopConsentPlatform>(g.Get<IConsentPlatform>());
        Assert.Same(settings, g.Get<BuildSettings>());
    }
}
