using LooLine.Engine.Runtime;
using LooLine.Game.ORUK;
using LooLine.Game.Services.Consent;

namespace LooLine.Game.Tests.Startup;

public sealed class ConsentTests : IDisposable
{
    /// <summary>
    /// Shared by all starts within a test, and with it the stored answers and the log.
    /// </summary>
    private readonly ServiceFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>A consent service whose steps fail where asked, counting what it was asked for.</summary>
    private sealed class FailingConsent(string? infoError, string? loadError) : IConsentPlatform
    {
        public int InfoRequests, FormLoads;

        public void RequestInfoUpdate(bool tagForUnderAgeOfConsent, Action<string?> done)
        {
            Assert.False(tagForUnderAgeOfConsent);
            InfoRequests++;
            // Answers at once, inside the request, so the whole check is over by the time CheckCMP
            // returns.
            done(infoError);
        }

        public void LoadForm(Action<IConsentForm?, string?> done)
        {
            FormLoads++;
            done(null, loadError);
        }
    }

    private static (GAManager manager, UsageConsent choice) Install(GameRuntime runtime, IConsentPlatform? platform = null)
    {
        var choice = new UsageConsent(runtime.Prefs);
        // The platform is registered before the manager is created, so it is already in place when
        // CheckCMP runs.
        runtime.Globals.Set(platform ?? new DesktopConsentPlatform(runtime, choice));
        var obj = runtime.CreateObject("GAManager");
        return (obj.AddComponent(new GAManager()), choice);
    }

    [Theory]
    [InlineData(ConsentForm.AllowButton, true)]
    [InlineData(ConsentForm.RefuseButton, false)]
    public void The_first_start_shows_the_form_until_answered_and_the_next_start_skips_it(string button, bool allowed)
    {
        var runtime = _fx.Start();
        using (runtime.Enter())
        {
            var (manager, choice) = Install(runtime);
            int calls = 0;
            manager.CheckCMP(() => calls++);
            runtime.Step(ServiceFixture.Frame);
            // While the form is open the callback must wait, and no answer may be on record yet.
            Assert.Equal(0, calls);
            Assert.NotNull(runtime.Ui.FindButton(button));
            Assert.False(choice.HasAnswer);

            Assert.True(runtime.Ui.Click(button));
            runtime.Step(ServiceFixture.Frame);

            Assert.Equal(1, calls);
            Assert.Null(runtime.Ui.FindButton(ConsentForm.AllowButton));
            Assert.Equal((true, allowed), (choice.HasAnswer, choice.Allowed));
            // The key marks that the question was settled, not what was answered: it is 1 after a
            // refusal as well.
            Assert.Equal(1, runtime.Prefs.GetInt(CMP.ConsentKey));
            // Ends the first run before the next one starts on the same fixture.
            runtime.Dispose();
        }

        var next = _fx.Start();
        using (next.Enter())
        {
            var (manager, choice) = Install(next);
            int calls = 0;
            // No Step lies between this call and the check, so a callback delayed by even one
            // frame would fail.
            manager.CheckCMP(() => calls++);
            // Called back at once, in the same frame, without a form.
            Assert.Equal(1, calls);
            next.Step(ServiceFixture.Frame);
            Assert.Null(next.Ui.FindButton(ConsentForm.AllowButton));
            Assert.Equal(allowed, choice.Allowed);
        }
    }

    /// <summary>
    /// The last value is the number of form loads expected: an error in the first step ends the
    /// check with 0, while an error in the form itself comes after 1 load.
    /// </summary>
    [Theory]
    [InlineData("offline", null, 0)]
    [InlineData(null, "no form today", 1)]
    public void A_consent_error_is_logged_never_blocks_and_is_asked_again_next_start(string? infoError, string? loadError, int loads)
    {
        for (int start = 1; start <= 2; start++)
        {
            var runtime = _fx.Start();
            using var scope = runtime.Enter();
            var platform = new FailingConsent(infoError, loadError);
            var (manager, _) = Install(runtime, platform);
            int calls = 0;

            manager.CheckCMP(() => calls++);

            // The callback runs once in spite of the error. The platform is new in each round, so
            // one request in the second round shows that the failure was not remembered as an
            // answer.
            Assert.Equal((1, 1, loads), (calls, platform.InfoRequests, platform.FormLoads));
            Assert.False(runtime.Prefs.HasKey(CMP.ConsentKey));
            Assert.Contains(_fx.Log, l => l == $"Error: Consent: {infoError ?? loadError}");
            runtime.Dispose();
        }
    }

    [Fact]
    public void Changing_the_answer_later_tells_the_listeners_once_per_change()
    {
        var runtime = _fx.Start();
        using var scope = runtime.Enter();
        var choice = new UsageConsent(runtime.Prefs);
        var heard = new List<bool>();
        choice.Changed += heard.Add;

        // Refusing counts as a change the first time, because no answer was given before;
        // repeating it is not reported.
        choice.Answer(false);
        choice.Answer(false);
        choice.Answer(true);

        Assert.Equal(new[] { false, true }, heard);
        // The preference holds the latest answer, stored as 1 for allowed.
        Assert.Equal(1, runtime.Prefs.GetInt(UsageConsent.Key));
    }
}
