/*
 * Checks that key choices, the preferences store and the keys in force agree. Most tests start
 * through KeyBindings.Choose or by writing "key." entries straight into PreferencesStore.Current,
 * then compare KeyBindings.KeyOf or PreferenceValues.BoundKeys with the first keys listed in
 * KeyBindings.Lines. The store and the bindings are static state, so each test holds a
 * SaveFolderFixture that is disposed afterwards. Arrays of keys are indexed by the number of the
 * action, which ties the order of KeyBindings.Lines to the order of KeyAction.
 */
using Sunstand.Engine.Input;
using Sunstand.Engine.Platform;
using Sunstand.Game.Settings;

namespace Sunstand.Game.Tests.Persistence;

/// <summary>The keys the player chooses: what may be chosen, what is stored, and what a damaged file gives.</summary>
public sealed class KeyBindingsTests : IDisposable
{
    private readonly SaveFolderFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Worked out from Lines at each use and in the order of Lines. Pause must come first there,
    /// because a test below skips one entry to leave it out.
    /// </summary>
    private static Key[] FirstKeys => [.. KeyBindings.Lines.Select(l => l.FirstKey)];

    /// <summary>
    /// Asks the bindings again at each use, so a copy has to be kept before a change to have
    /// anything to compare with.
    /// </summary>
    private static Key[] KeysNow => [.. KeyBindings.Lines.Select(l => KeyBindings.KeyOf(l.Action))];

    /// <summary>
    /// Pause starts on Space, so choosing Space for it again counts as Chosen, not Taken. For Taken
    /// the last column names the action that already has the key; for Chosen and Fixed it is the
    /// action that asked.
    /// </summary>
    public static TheoryData<KeyAction, Key, KeyChoiceOutcome, KeyAction> Choices => new()
    {
        // action, key chosen, what became of it, the action holding the key afterwards
        { KeyAction.Pause, Key.P, KeyChoiceOutcome.Chosen, KeyAction.Pause },
        { KeyAction.Pause, Key.Space, KeyChoiceOutcome.Chosen, KeyAction.Pause },
        { KeyAction.PanUp, Key.W, KeyChoiceOutcome.Chosen, KeyAction.PanUp },
        { KeyAction.Console, Key.F1, KeyChoiceOutcome.Chosen, KeyAction.Console },
        { KeyAction.ZoomIn, Key.Z, KeyChoiceOutcome.Chosen, KeyAction.ZoomIn },
        { KeyAction.Pause, Key.Digit1, KeyChoiceOutcome.Taken, KeyAction.SpeedNormal },
        { KeyAction.ZoomIn, Key.Minus, KeyChoiceOutcome.Taken, KeyAction.ZoomOut },
        { KeyAction.Console, Key.Space, KeyChoiceOutcome.Taken, KeyAction.Pause },
        { KeyAction.PanLeft, Key.Right, KeyChoiceOutcome.Taken, KeyAction.PanRight },
        { KeyAction.Pause, Key.Tab, KeyChoiceOutcome.Fixed, KeyAction.Pause },
        { KeyAction.Pause, Key.Enter, KeyChoiceOutcome.Fixed, KeyAction.Pause },
        { KeyAction.SpeedFast, Key.Escape, KeyChoiceOutcome.Fixed, KeyAction.SpeedFast },
        { KeyAction.Console, Key.F11, KeyChoiceOutcome.Fixed, KeyAction.Console },
        { KeyAction.PanDown, Key.LeftShift, KeyChoiceOutcome.Fixed, KeyAction.PanDown },
        { KeyAction.PanDown, Key.RightAlt, KeyChoiceOutcome.Fixed, KeyAction.PanDown },
        { KeyAction.PanDown, Key.None, KeyChoiceOutcome.Fixed, KeyAction.PanDown },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_key_is_taken_unless_it_is_fixed_or_another_actions(KeyAction action, Key key, KeyChoiceOutcome outcome, KeyAction holder)
    {
        var before = KeysNow;

        var choice = KeyBindings.Choose(action, key);

        Assert.Equal(new KeyChoice(outcome, holder), choice);
        // Only a Chosen outcome may change an entry, and only the one of its own action. Pause
        // with Digit1 is Taken by SpeedNormal, so all the keys must stay as they were.
        var expected = before.ToArray();
        if (outcome == KeyChoiceOutcome.Chosen)
        {
            expected[(int)action] = key;
        }
        Assert.Equal(expected, KeysNow);
        // The store must give the same keys as the live bindings, so a refused choice may not
        // leave a trace in the preferences either.
        Assert.Equal(expected, PreferenceValues.BoundKeys(PreferencesStore.Current));
    }

    [Fact]
    public void A_freed_key_can_be_given_to_another_action_and_the_reset_puts_back_the_first_keys()
    {
        // Pause has to leave Space first: while it holds that key, giving it to PanLeft would come
        // back as Taken.
        Assert.Equal(KeyChoiceOutcome.Chosen, KeyBindings.Choose(KeyAction.Pause, Key.P).Outcome);
        Assert.Equal(KeyChoiceOutcome.Chosen, KeyBindings.Choose(KeyAction.PanLeft, Key.Space).Outcome);
        Assert.Equal((Key.P, Key.Space), (KeyBindings.KeyOf(KeyAction.Pause), KeyBindings.KeyOf(KeyAction.PanLeft)));
        // AsFirstKey goes from a pressed key to the action holding it, and from there to that
        // action's first key. P now means Pause, whose first key is Space; Space now means
        // PanLeft, whose first key is Left. Escape belongs to no action and comes back unchanged.
        Assert.Equal(Key.Space, KeyBindings.AsFirstKey(Key.P));
        Assert.Equal(Key.Left, KeyBindings.AsFirstKey(Key.Space));
        Assert.Equal(Key.Escape, KeyBindings.AsFirstKey(Key.Escape));

        KeyBindings.ResetToDefaults();

        Assert.Equal(FirstKeys, KeysNow);
        // The reset must take the entries out of the store; writing the first keys into them would
        // fail here.
        Assert.All(KeyBindings.Lines, l => Assert.False(PreferencesStore.Current.HasKey(l.PreferenceKey)));
    }

    [Fact]
    public void The_chosen_keys_are_there_after_a_restart()
    {
        var file = Path.Combine(_fx.Folder, "preferences.json");
        PreferencesStore.Current = new PreferencesStore(file);
        KeyBindings.Choose(KeyAction.Pause, Key.P);
        KeyBindings.Choose(KeyAction.ZoomIn, Key.Z);
        KeyBindings.Choose(KeyAction.Console, Key.F2);

        // A new process: a fresh state and the file read again.
        ProcessState.ResetAll(1);
        PreferencesStore.Current = new PreferencesStore(file);

        // Digit1 for SpeedNormal shows that an action nobody changed keeps its first key next to
        // the three stored ones.
        Assert.Equal((Key.P, Key.Z, Key.F2, Key.Digit1), (KeyBindings.KeyOf(KeyAction.Pause), KeyBindings.KeyOf(KeyAction.ZoomIn),
            KeyBindings.KeyOf(KeyAction.Console), KeyBindings.KeyOf(KeyAction.SpeedNormal)));
        Assert.Equal("P", PreferencesStore.Current.GetString("key.pause"));
    }

    public static TheoryData<string, Key> StoredPauseKeys => new()
    {
        // "key.pause" as a damaged or hand-edited file holds it, and the key it gives
        { "P", Key.P },
        { "Digit7", Key.Digit7 },
        { "Plus", Key.Space },
        { "space", Key.Space },
        { " Space", Key.Space },
        { "5", Key.Space },
        { "", Key.Space },
        { "Bogus", Key.Space },
        { "None", Key.Space },
        { "Tab", Key.Space },
        { "Escape", Key.Space },
        { "F11", Key.Space },
        { "LeftControl", Key.Space },
    };

    /// <summary>
    /// The text goes into the store without passing through Choose, so the refusal has to happen in
    /// BoundKeys when it reads. Every refused text gives Space, the first key of Pause.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredPauseKeys))]
    public void A_stored_key_outside_the_keys_that_can_be_chosen_gives_the_first_key(string stored, Key expected)
    {
        PreferencesStore.Current.SetString("key.pause", stored);

        var keys = PreferenceValues.BoundKeys(PreferencesStore.Current);

        // "Plus" is zoom in's first key: the pair on one key puts every action back.
        Assert.Equal(expected, keys[(int)KeyAction.Pause]);
        Assert.Equal(FirstKeys.Skip(1), keys.Skip(1));
    }

    [Fact]
    public void A_stored_number_instead_of_a_name_and_two_actions_on_one_key_give_the_first_keys()
    {
        var prefs = PreferencesStore.Current;
        prefs.SetInt("key.speedFast", 5);
        prefs.SetString("key.zoomIn", "Z");
        // A wrong entry costs only its own action its stored key: the number under speedFast
        // leaves the Z of ZoomIn in force.
        Assert.Equal(Key.Digit5, PreferenceValues.BoundKeys(prefs)[(int)KeyAction.SpeedFast]);
        Assert.Equal(Key.Z, PreferenceValues.BoundKeys(prefs)[(int)KeyAction.ZoomIn]);

        // Now PanUp and ZoomIn both ask for Z. A clash is not settled between the two: all actions
        // go back, so ZoomIn loses its Z as well.
        prefs.SetString("key.panUp", "Z");

        Assert.Equal(FirstKeys, PreferenceValues.BoundKeys(prefs));
    }
}
