/*
 * Shows the C# event rule that an invocation works on the handler list as it stood when it began,
 * so handlers added or removed meanwhile count from the next one.
 */
namespace Zulos.Engine.Tests.Core;

public sealed class EventRuleTests
{
    private event EventHandler<int>? Happened;

    [Fact]
    public void Handlers_run_in_subscription_order_on_the_list_as_it_stood_and_may_unsubscribe_themselves()
    {
        var calls = new List<string>();
        EventHandler<int>? once = null;
        once = (_, v) =>
        {
            Happened -= once;
            calls.Add($"once {v}");
        };
        Happened += (_, v) => calls.Add($"first {v}");
        Happened += once;
        Happened += (_, v) =>
        {
            calls.Add($"last {v}");
            // Each call adds another handler; the one added during the second invocation would
            // first run in a third.
            Happened += (_, w) => calls.Add($"added {w}");
        };

        Happened?.Invoke(this, 1);
        Happened?.Invoke(this, 2);

        Assert.Equal(["first 1", "once 1", "last 1", "first 2", "last 2", "added 2"], calls);
    }
}
