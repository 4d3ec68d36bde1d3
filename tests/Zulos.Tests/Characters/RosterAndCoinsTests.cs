/*
 * Plays the game headless and checks the roster behind House.Roster: who is out or parked, the
 * coin balance, character stats and slot locks. Each test creates its game before it touches
 * House, acts through the roster, and steps frames only where starts, movement or drawing have to
 * run. Most tests use the ready house from House.Start(); the tests on label order and slot
 * sorting build a small scene in a SceneDefinition callback, because there the order of creation
 * or the slot data is the point. Roster events are collected in local lists or counters, so the
 * place of a subscription decides what is counted.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;
using Zulos.Scenes;
using Zulos.Shell;
using Stat = Zulos.Characters.TamagoHandler.TamagoStats;

namespace Zulos.Tests.Characters;

public sealed class RosterAndCoinsTests
{
    /// <summary>
    /// Where a character that is not out stands. The comparisons are exact, so a character that
    /// drifts even slightly while parked fails them.
    /// </summary>
    private static readonly Vector3 Parked = new(-8000f, 0f, 0f);

    [Fact]
    public void A_fresh_game_has_all_25_characters_by_id_with_only_the_first_one_out_and_1000_coins_shown_unannounced()
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        var announced = 0;
        // Subscribed before the run, so an announcement while the starts run would be counted.
        House.Roster.onMoneyChanged += (_, _) => announced++;
        game.RunFor(3);

        var roster = House.Roster.GetTamagosList();
        // Compared element by element, so the list has to come back in id order, 0 to 24, and not
        // just hold the right ids.
        Assert.Equal(Enumerable.Range(0, 25), roster.Select(t => t.TamagoID));
        Assert.Equal(25, roster.Select(t => t.TamagoName).Distinct().Count());
        Assert.Equal([House.LuluId], roster.Where(t => t.IsActive).Select(t => t.TamagoID));
        Assert.All(roster.Where(t => !t.IsActive), t => Assert.Equal(Parked, t.Transform.LocalPosition));
        Assert.Same(House.Roster, House.Hub.tamagoHandler);
        Assert.NotNull(House.Hub.tamagoHandlerUI.OrNull());
        Assert.NotNull(House.Hub.outfitsHandler.OrNull());

        Assert.Equal(1000, House.Roster.Money);
        Assert.Contains("1000", game.DrawnTexts());
        Assert.Equal(0, announced);

        // Its name shows on its menu, over its head, once it is tapped.
        Assert.DoesNotContain("Lulu", game.DrawnTexts());
        // Called directly in place of a tap; the step after it draws the frame that DrawnTexts
        // reads.
        House.Lulu.GetComponent<TamagoUIManager>()!.ChangeNubiMenuState();
        game.Step();
        Assert.Contains("Lulu", game.DrawnTexts());
    }

    [Fact]
    public void Every_coin_label_shows_the_new_game_balance_even_one_that_starts_before_the_roster()
    {
        // Built before the roster, so its start runs first: it still finds the 1000 coins of a new game.
        Text? early = null;
        Text? late = null;
        // The scene callback assigns both labels, and its order of creation is what the test is
        // about: one label before the managers, one after them.
        using var game = new HeadlessGame(new SceneList().Add(new SceneDefinition("Main", _ =>
        {
            var hub = new GameObject("GameManager").AddComponent<GameManager>();
            early = CoinLabel("Early");
            CharacterObjects.Managers(hub);
            late = CoinLabel("Late");
        })));
        game.Step();
        Assert.Equal("1000", early!.Value);
        Assert.Equal("1000", late!.Value);

        // No frame is stepped from here on, so the labels must follow within the setter and
        // UseMoney themselves.
        House.Roster.Money = 1234;
        Assert.Equal("1234", early.Value);
        Assert.Equal("1234", late.Value);
        // Spends exactly the whole balance, 1234 - 1234 = 0, which is still allowed.
        Assert.True(House.Roster.UseMoney(1234));
        Assert.Equal("0", early.Value);
    }

    /// <summary>
    /// The rows are balance, price, spent and left. A price equal to the balance passes (1000 -
    /// 1000 = 0), one coin more is refused and leaves 1000, and a price of 0 on an empty balance
    /// still counts as spending.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, true, 0)]
    [InlineData(1000, 1001, false, 1000)]
    [InlineData(1000, 1, true, 999)]
    [InlineData(0, 0, true, 0)]
    public void Spending_needs_the_balance_to_cover_the_price_and_is_announced_only_when_it_happens(int balance, int price, bool spent, int left)
    {
        using var game = House.Start();
        // Set before subscribing, because the setter announces too and would add an entry of its
        // own.
        House.Roster.Money = balance;
        var announced = new List<int>();
        House.Roster.onMoneyChanged += (_, e) => announced.Add(e);

        Assert.Equal(spent, House.Roster.UseMoney(price));
        Assert.Equal(left, House.Roster.Money);
        // The event carries the new balance, not the price: 1000 less 1 announces 999. A refused
        // purchase announces nothing.
        Assert.Equal(spent ? [left] : [], announced);
    }

    [Fact]
    public void Setting_the_balance_to_what_it_is_is_still_announced()
    {
        using var game = House.Start();
        var announced = new List<int>();
        House.Roster.onMoneyChanged += (_, e) => announced.Add(e);
        // The setter raises the event without comparing values, so a listener can't take an
        // announcement as proof that the balance changed.
        House.Roster.Money = House.Roster.Money;
        Assert.Equal([1000], announced);
    }

    [Fact]
    public void Looking_up_an_id_two_characters_share_finds_the_later_one_and_an_unknown_id_finds_none()
    {
        using var game = House.Start();
        var first = House.Tamago(3);
        // Given id 3 on purpose, the same as the character already in the house.
        var second = GameObject.Instantiate(CharacterObjects.CharacterTemplate(3, "Copy", false, Vector2.Zero, CharacterObjects.BodyAnimations(), null)).GetComponent<Tamago>();
        game.Step();

        Assert.Same(second, House.Roster.GetTamago(3));
        Assert.NotSame(first, second);
        // Both holders of id 3 stay in the list, 25 + 1 = 26, while the maximum asked for below
        // remains 25.
        Assert.Equal(26, House.Roster.GetTamagosList().Count);
        // The ids run from 0 to 24, so 25 and -1 are the nearest misses on either side; both give
        // null and do not throw.
        Assert.Null(House.Roster.GetTamago(25));
        Assert.Null(House.Roster.GetTamago(-1));
        Assert.Equal(25, House.Roster.GetMaxTamagoCount());
    }

    [Fact]
    public void Stats_are_read_by_kind_and_raised_for_every_character_parked_or_out_within_0_to_100()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        var parked = House.Tamago(0);
        // Chosen to show the cap and a plain raise at once: 95 + 10 stops at 100, while 40 + 10
        // gives 50.
        lulu.Happy = 95f;
        parked.Happy = 40f;
        lulu.Hunger = 11f;
        lulu.Energy = 22f;
        lulu.Hygiene = 44f;

        House.Roster.SetTamagosStats(Stat.Happiness, 10f);
        Assert.Equal(100f, lulu.Happy);
        Assert.Equal(50f, parked.Happy);
        // An unknown kind must raise nothing. The parked character is the one to look at, since
        // the other already stands at 100 and could not show a further raise.
        House.Roster.SetTamagosStats((Stat)7, 10f);
        Assert.Equal(50f, parked.Happy);

        // Each stat holds a different number, so a mix-up between kinds would show. The 100 is the
        // capped result from above, and the unknown kind 9 reads as 0.
        Assert.Equal(
            [11f, 22f, 100f, 44f, 0f],
            new[] { Stat.Hunger, Stat.Energy, Stat.Happiness, Stat.Hygiene, (Stat)9 }.Select(s => House.Roster.GetTamagoStat(lulu, s)));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Bringing_a_character_in_puts_it_mid_view_and_only_an_awake_one_walks_off(bool setRandomPosition, bool asleep)
    {
        using var game = House.Start();
        var bibi = House.Tamago(5);
        var eyes = bibi.GetComponent<TamagoEyes>()!;
        // Switched off by hand, so that finding them on later proves that EnableTamago did it.
        eyes.Enabled = false;
        if (asleep)
        {
            // Has to come before the character is brought in, since sleep decides whether it sets
            // off walking.
            bibi.SetIsSleepTime(true, false);
        }

        var enabled = new List<Tamago>();
        House.Roster.onTamagoEnabled += (_, t) => enabled.Add(t);
        House.Roster.EnableTamago(5, setRandomPosition);

        Assert.Equal([bibi], enabled);
        Assert.True(bibi.IsActive);
        Assert.True(eyes.Enabled);
        // The position is the middle of the view even when a random position is asked for, because
        // no frame has run yet: the random place is a walk's goal, not a jump.
        Assert.Equal(new Vector3(0f, 0f, -5f), bibi.Transform.LocalPosition);
        Assert.Equal(setRandomPosition && !asleep, bibi.Walker().IsMoving);
        // A sleeping character stores Idle too; applying it does nothing while it sleeps.
        Assert.Equal(setRandomPosition && !asleep ? Tamago.TamagoState.Moving : Tamago.TamagoState.Idle, bibi.CurrentState);

        // An id without a character raises no event, so the list keeps its one entry.
        House.Roster.EnableTamago(99, true);
        Assert.Single(enabled);
    }

    [Fact]
    public void Taking_characters_out_parks_them_and_only_the_single_form_is_announced()
    {
        using var game = House.Start();
        var lulu = House.Lulu;
        // Ten frames into the walk it is still under way, so the character is taken out while
        // moving.
        lulu.Walker().GoToPosition(new Vector3(300f, 0f, 0f), 1f);
        game.RunFrames(10);
        var disabled = new List<Tamago>();
        House.Roster.onTamagoDisabled += (_, t) => disabled.Add(t);

        House.Roster.DisableTamago(lulu);
        Assert.Equal([lulu], disabled);
        Assert.Equal(Parked, lulu.Transform.LocalPosition);
        Assert.False(lulu.IsActive);
        Assert.Equal(Tamago.TamagoState.HardStop, lulu.CurrentState);
        Assert.False(lulu.GetComponent<TamagoEyes>()!.Enabled);
        // A walk left running would carry the character away from the parking place during these
        // frames.
        game.RunFrames(30);
        Assert.Equal(Parked, lulu.Transform.LocalPosition);

        // Brought back in first, so that DisableTamagos has somebody to take out. The list keeps
        // its single entry, which shows that the group form raises no event.
        House.Roster.EnableTamago(lulu, false);
        House.Roster.DisableTamagos();
        Assert.Single(disabled);
        Assert.All(House.Roster.GetTamagosList(), t => Assert.Equal(Parked, t.Transform.LocalPosition));
        // Null is accepted: nothing is thrown and nothing is announced.
        House.Roster.DisableTamago(null);
        Assert.Single(disabled);
    }

    [Fact]
    public void Hiding_switches_every_character_object_off_and_back_on()
    {
        using var game = House.Start();
        House.Roster.HideNubis(true);
        // Hiding acts on the game objects of parked characters as well, and is separate from
        // IsActive, which says who is out.
        Assert.All(House.Roster.GetTamagosList(), t => Assert.False(t.GameObject.ActiveSelf));
        game.Step();
        Assert.DoesNotContain("Lulu", game.DrawnTexts());
        House.Roster.HideNubis(false);
        Assert.All(House.Roster.GetTamagosList(), t => Assert.True(t.GameObject.ActiveSelf));
    }

    [Fact]
    public void Slots_are_sorted_by_character_keeping_ties_in_order_and_answer_lock_questions()
    {
        // Filled in the order the slots are created, so index 1 belongs to slot 11 and index 2 to
        // slot 12.
        var lockOverlays = new List<GameObject>();
        using var game = new HeadlessGame(new SceneList().Add(new SceneDefinition("Main", _ =>
        {
            var hub = new GameObject("GameManager").AddComponent<GameManager>();
            CharacterObjects.Managers(hub);
            var slots = new GameObject("Slots").Transform;
            hub.tamagoHandler.slotsTransform = slots;
            // Each entry is slot id, character id and the rate-us flag. Character 5 appears twice
            // to test ties, and slot id 13 appears twice to test a lookup with two matches.
            foreach (var (slotID, characterID, rateUs) in new[] { (10, 5, false), (11, 2, true), (12, 5, true), (13, 0, false), (13, 9, false) })
            {
                var entry = GameObject.Create("Slot " + slotID, slots);
                var overlay = GameObject.Create("Lock", entry.Transform);
                lockOverlays.Add(overlay);
                entry.AddComponent<NubiSlotHandler>(s =>
                {
                    s.nubiSlot = new NubiSlotStruct { slotID = slotID, characterID = characterID, isRateUs = rateUs };
                    s.lockedWindow = overlay;
                    s.isLocked = characterID != 9;
                });
            }

            // A child without a slot handler, which the roster has to pass over when it collects
            // the slots.
            GameObject.Create("Not a slot", slots);
        })));
        game.Step();
        var roster = House.Roster;

        // Sorted by character: 0, 2, 5, 5, 9 gives slots 13, 11, 10, 12, 13. Slots 10 and 12 share
        // character 5 and keep their order of creation.
        Assert.Equal([13, 11, 10, 12, 13], roster.NubiSlots.Select(s => s.NubiSlotStruct.slotID));
        Assert.True(roster.IsSlotLocked(11));
        // Of the two slots with id 13, character 0's is locked and character 9's is open; the
        // answer is that of the open one, the later in sorted order. An unknown id counts as not
        // locked.
        Assert.False(roster.IsSlotLocked(13));
        Assert.False(roster.IsSlotLocked(99));

        // Opens one slot only: 11 comes before 12 in the sorted list, so 12 stays locked although
        // it carries the same flag.
        roster.UnlockRateUsCharacterSlot();
        Assert.False(roster.IsSlotLocked(11));
        Assert.True(roster.IsSlotLocked(12));
        Assert.False(lockOverlays[1].ActiveSelf);
        Assert.True(lockOverlays[2].ActiveSelf);
    }

    [Fact]
    public void The_house_has_one_slot_per_character_only_the_first_one_open_and_rating_opens_slot_0()
    {
        using var game = House.Start();
        var slots = House.Roster.NubiSlots;
        Assert.Equal(Enumerable.Range(0, 25), slots.Select(s => s.CharacterID));
        Assert.Equal(Enumerable.Range(0, 25), slots.Select(s => s.NubiSlotStruct.slotID));
        Assert.Equal([House.LuluId], slots.Where(s => !s.IsLocked).Select(s => s.CharacterID));
        // The lock overlay and the lock flag have to agree on every slot.
        Assert.All(slots, s => Assert.Equal(s.IsLocked, s.lockedWindow!.ActiveSelf));

        House.Roster.UnlockRateUsCharacterSlot();
        // The list fetched before the unlock is read again, so the change must show on the same
        // slot objects.
        Assert.Equal([0, House.LuluId], slots.Where(s => !s.IsLocked).Select(s => s.CharacterID));
        Assert.False(House.Roster.IsSlotLocked(99));
    }

    /// <summary>
    /// Puts a Text and a MoneyUI on one object. MoneyUI writes the balance into that Text, which is
    /// returned for the test to read.
    /// </summary>
    private static Text CoinLabel(string name)
    {
        var go = GameObject.CreateUI(name);
        var text = go.AddComponent<Text>();
        go.AddComponent<MoneyUI>();
        return text;
    }
}
