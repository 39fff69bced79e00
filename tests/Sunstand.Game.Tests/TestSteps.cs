using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Game.Presentation.Windows;
using Xunit.Sdk;

namespace Sunstand.Game.Tests;

/// <summary>Steps a test reads as: a press that says what stood in its way, and named steps.</summary>
public static class TestSteps
{
    /// <summary>
    /// Clicks the widget (<paramref name="times"/> in a row) and fails when a click does not reach
    /// its control, naming the widget and why: not found, inactive, not interactable, covered…
    /// </summary>
    public static void Press(this HeadlessHost host, string pathOrName, int times = 1)
    {
        for (var i = 1; i <= times; i++)
        {
            var press = times > 1 ? $" (press {i} of {times})" : "";
            SceneObject widget;
            try
            {
                widget = host.FindUi(pathOrName);
            }
            catch (InvalidOperationException)
            {
                throw new XunitException($"Could not press '{pathOrName}'{press}: there is no such widget.");
            }
            // Asked before the click: the click itself may change what is on screen.
            var why = host.WhyNotClickable(widget);
            if (!host.Click(widget))
            {
                throw new XunitException($"Could not press '{pathOrName}'{press}: {why ?? "the press did not come back as a click on its control"}.");
            }
        }
    }

    /// <summary>One named step of a long test; a failure inside it says which step it was.</summary>
    public static void Step(string name, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is not StepFailedException)
        {
            throw new StepFailedException(name, e);
        }
    }

    /// <summary>Answers the screen's "are you sure?" with yes, failing when no question is up.</summary>
    public static void Confirm(this HeadlessHost host)
    {
        if (!host.FindUi(ConfirmGate.DialogName).ActiveInHierarchy)
        {
            throw new XunitException("Expected the confirmation dialogue to ask, but it is not up.");
        }
        host.Press(ConfirmGate.DialogName + "Yes");
    }

    /// <summary>Answers the "are you sure?" with yes when it is up (a step that asks only in some cases).</summary>
    public static void ConfirmIfAsked(this HeadlessHost host)
    {
        if (host.FindUi(ConfirmGate.DialogName).ActiveInHierarchy)
        {
            host.Press(ConfirmGate.DialogName + "Yes");
        }
    }
}

/// <summary>A failure inside a named step: the step's name, then what failed.</summary>
public sealed class StepFailedException(string step, Exception inner)
    : XunitException($"Step \"{step}\" failed: {inner.Message}", inner);
