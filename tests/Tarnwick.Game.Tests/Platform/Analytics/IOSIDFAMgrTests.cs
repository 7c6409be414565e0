/*
 * Checks the consent gate that the other services wait on. CheckIDFA queues a callback while the
 * state is None and calls it at once when an answer is known; the gate's two answer methods set
 * the state and run the queue. State and queue are static, so a service may ask before the gate
 * exists, and a new GameTestRuntime is what clears them between tests.
 */
using Tarnwick.Game.Platform.Analytics;
using Tarnwick.Game.Tests.Framework;
using static Tarnwick.Game.Platform.Analytics.IOSIDFAMgr;

namespace Tarnwick.Game.Tests.Platform.Analytics;

public class IOSIDFAMgrTests
{
    [Fact]
    public void Without_a_privacy_policy_the_answer_is_yes_at_once_even_for_a_service_that_asked_before_the_gate_was_set_up()
    {
        using var rt = new GameTestRuntime();
        var heard = new List<string>();
        // Asked before any gate exists, so the callback has to wait in the static queue until the
        // fixture builds one.
        CheckIDFA(s => heard.Add("early " + s));

        ConsentFixture.Start(privacyPolicy: false);
        CheckIDFA(s => heard.Add("late " + s));

        Assert.Equal(State.Yes, state);
        Assert.Equal(["early Yes", "late Yes"], heard);
    }

    [Fact]
    public void With_a_privacy_policy_the_first_answer_decides_and_the_waiting_services_go_in_the_order_they_asked()
    {
        using var rt = new GameTestRuntime();
        var (_, gate) = ConsentFixture.Start(privacyPolicy: true);
        var heard = new List<string>();
        CheckIDFA(s => heard.Add("crash " + s));
        CheckIDFA(s => heard.Add("analytics " + s));
        CheckIDFA(s => heard.Add("account " + s));
        Assert.Equal(State.None, state);
        Assert.Empty(heard);

        gate.OnPassPrivacyPolicy(true);
        // The second privacy answer is ignored as a whole: the state stays Yes and no callback
        // runs again.
        gate.OnPassPrivacyPolicy(false);
        Assert.Equal(State.Yes, state);
        Assert.Equal(["crash Yes", "analytics Yes", "account Yes"], heard);
    }

    /// <summary>
    /// Only the exact text "YES" counts as consent from the platform; lower case and an empty
    /// answer both become No.
    /// </summary>
    [Theory]
    [InlineData("privacy:false", State.No)]
    [InlineData("ios:YES", State.Yes)]
    [InlineData("ios:yes", State.No)]
    [InlineData("ios:", State.No)]
    public void Each_answer_gives_its_decision_to_the_waiting_services(string answer, State expected)
    {
        using var rt = new GameTestRuntime();
        var (_, gate) = ConsentFixture.Start(privacyPolicy: true);
        var heard = new List<State>();
        CheckIDFA(heard.Add);

        // Splits at the first colon, so "ios:" gives the kind "ios" and an empty text.
        var (kind, text) = (answer[..answer.IndexOf(':')], answer[(answer.IndexOf(':') + 1)..]);
        if (kind == "privacy") gate.OnPassPrivacyPolicy(bool.Parse(text));
        else gate.OnTrackingAuthorizationCB(text);

        Assert.Equal(expected, state);
        Assert.Equal([expected], heard);
    }

    [Fact]
    public void A_second_platform_answer_calls_the_waiting_services_again_and_one_that_fails_stops_no_other()
    {
        using var rt = new GameTestRuntime(allowErrors: true);
        var (_, gate) = ConsentFixture.Start(privacyPolicy: true);
        var heard = new List<State>();
        // The failing callback is queued first on purpose: if its exception ended the loop, the
        // second one would hear nothing.
        CheckIDFA(_ => throw new InvalidOperationException("plugin missing"));
        CheckIDFA(heard.Add);

        gate.OnTrackingAuthorizationCB("NO");
        gate.OnTrackingAuthorizationCB("YES");

        Assert.Equal([State.No, State.Yes], heard);
        // One failing callback times two answers gives two logged errors, which is why this
        // runtime is created with allowErrors.
        Assert.Equal(2, rt.Logs.Errors.Count());
    }

    [Fact]
    public void A_new_game_starts_undecided()
    {
        using (new GameTestRuntime())
        {
            var (_, gate) = ConsentFixture.Start(privacyPolicy: true);
            gate.OnPassPrivacyPolicy(true);
        }
        // The first runtime has ended with the answer Yes; creating the next must bring the static
        // state back to None, or consent would leak from one game into another.
        using var rt = new GameTestRuntime();
        Assert.Equal(State.None, state);
    }
}
