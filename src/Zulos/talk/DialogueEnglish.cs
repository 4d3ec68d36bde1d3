/*
 * Fills the list of chat rows that DialogueHandler draws from once the language changes to
 * English. The handler makes a new instance, calls InitializeListValues, and only then takes
 * dialogueStructs as its current table. Each row holds a text, an expression, optional answers and
 * a kind; rows about a need also name the need and its urgency. The handler picks at random among
 * matching rows, so a row's position does not matter, but the number of rows that share a kind,
 * need and band does.
 */
using E = Zulos.Characters.ExpressionHandler.Expressions;
using I = Zulos.Talk.DialogueHandler.StatsIntensity;
using K = Zulos.Talk.DialogueHandler.DialogueTypes;
using S = Zulos.Characters.TamagoHandler.TamagoStats;

namespace Zulos.Talk;

/// <summary>The chat lines in English.</summary>
public sealed class DialogueEnglish : DialogueLanguage
{
    /// <summary>
    /// Appends without clearing, so a second call on the same instance would add each line again.
    /// Texts must not be empty: GetDialogue takes an empty text for no line and draws again.
    /// </summary>
    public override void InitializeListValues()
    {
        // Chit-chat rows name no need or band, and GetDialogueStats filters by kind before it
        // looks at either. Answers are pairs of a text and an expression; null is passed where the
        // line offers none.
        dialogueStructs.Add(new("HI, nice to see you!", E.Happy, [("Nice to see you too.", E.Happy), ("I missed you!", E.Embarrassed)], K.ChitChat));
        dialogueStructs.Add(new("I like watching the clouds.", E.Happy, [("They look like drawings!", E.Happy), ("Let's see together.", E.Lively)], K.ChitChat));
        dialogueStructs.Add(new("My outfit is super stylish today, don't you think?", E.Lively, null, K.ChitChat));
        dialogueStructs.Add(new("The day looks bright.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Cold days are special when you are here.", E.Shy, null, K.ChitChat));
        dialogueStructs.Add(new("I want to dance, let's dance together?", E.Lively, [("Shake your body! *Sings*", E.Lively), ("Not now, buddy.", E.Sad)], K.ChitChat));
        dialogueStructs.Add(new("I love singing, 'La, la, la...!'", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("I'm thinking about a big animal...", E.Happy, [("It's a panda!", E.Happy), ("It's a raccoon!", E.Funny)], K.ChitChat));
        dialogueStructs.Add(new("'Du, Du, Duu...' I love this song.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("What do you think about my dancing?", E.Happy, [("You rock it!", E.Lively), ("You should put more effort.", E.Funny)], K.ChitChat));
        dialogueStructs.Add(new("I love when you are here!", E.Shy, [("I love being with you too!", E.Lively), ("Don't be sad when I'm not around.", E.Happy)], K.ChitChat));
        dialogueStructs.Add(new("I'm the best at rock, paper, scissors!", E.Funny, null, K.ChitChat));
        dialogueStructs.Add(new("Let's make some sushi together.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("You know, I love desserts!", E.Funny, null, K.ChitChat));
        dialogueStructs.Add(new("Have you seen my little duck Dublin?", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Can I eat sweets before lunch?", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("I like spending time with my friends.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("A full house is fun!", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Everyone likes to dance together, it's fun!", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("I can help you clean the house.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("I love spending time with my friends!", E.Happy, null, K.ChitChat));
        // Random rows differ from chit-chat only for GetDialogue(type); the draw without a kind
        // returns either sort as it stands.
        dialogueStructs.Add(new("I will be a famous zulo!", E.Happy, null, K.Random));
        dialogueStructs.Add(new("Nobody can dance like me, right?", E.Happy, null, K.Random));
        dialogueStructs.Add(new("I think I look good in stylish clothes!", E.Happy, null, K.Random));
        dialogueStructs.Add(new("What do you think about pants?", E.Happy, null, K.Random));
        dialogueStructs.Add(new("I would like to color my hair with vibrant colors!", E.Lively, null, K.Random));
        dialogueStructs.Add(new("Red or pink?", E.Happy, [("I think Pink looks great!", E.Happy), ("Red like an apple!", E.Happy)], K.Random));
        dialogueStructs.Add(new("Have you seen the new movie?", E.NONE, null, K.Random));
        dialogueStructs.Add(new("I feel so alive when I sing on stage!", E.Happy, null, K.Random));
        // When the general draw lands on a need row, that row is only a signal: GetDialogueStats
        // draws one of the four needs afresh, then a line for the character's value. Eighteen
        // Hunger rows therefore make hunger no likelier than Energy with seven. Adding need rows
        // does raise the chance of a need being raised at all, now 44 rows in 73 per draw.
        dialogueStructs.Add(new("I'm so hungry...", E.Hungry, [("I will feed you right now!", E.Happy), ("Wait a little.", E.Sad)], K.Stats, S.Hunger, I.Medium));
        // The band tells urgency, so it runs against the need's value: BandOf turns 0 to 30 into
        // VeryHigh and anything above 80 into VeryLow. A hunger value of 25 picks among the four
        // VeryHigh rows, a value of 90 among the six VeryLow ones.
        dialogueStructs.Add(new("My tummy is talking to me...", E.Cry, null, K.Stats, S.Hunger, I.VeryHigh));
        // The one Hunger row in the High band: at a value of 40, a hunger draw gives this line
        // each time.
        dialogueStructs.Add(new("Can you hear my tummy? It's saying 'gimme food!'", E.Sad, null, K.Stats, S.Hunger, I.High));
        dialogueStructs.Add(new("Can you give me something to eat?", E.Happy, [("Let's eat something delicious!", E.Happy), ("I'll get something healthy!", E.Happy)], K.Stats, S.Hunger, I.Low));
        dialogueStructs.Add(new("I could eat a whole pizza right now.", E.Hungry, null, K.Stats, S.Hunger, I.Low));
        dialogueStructs.Add(new("I like your food, especially rice balls.", E.Happy, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("I can't take it anymore, I'M HUNGRY!", E.Cry, null, K.Stats, S.Hunger, I.VeryHigh));
        dialogueStructs.Add(new("That's my HUNGRY face!", E.Angry, null, K.Stats, S.Hunger, I.VeryHigh));
        dialogueStructs.Add(new("I'm not happy when I'm HUNGRY!", E.Angry, null, K.Stats, S.Hunger, I.VeryHigh));
        dialogueStructs.Add(new("I'm hungry, please...", E.Sad, null, K.Stats, S.Hunger, I.Medium));
        dialogueStructs.Add(new("Let's eat fries!", E.Happy, null, K.Stats, S.Hunger, I.Medium));
        dialogueStructs.Add(new("Let's eat sweet potato!", E.Happy, null, K.Stats, S.Hunger, I.Medium));
        dialogueStructs.Add(new("What are you bringing to eat today?", E.Happy, [("It's a surprise!", E.Happy), ("I'll bring your favorite food!", E.Happy)], K.Stats, S.Hunger, I.Low));
        dialogueStructs.Add(new("My belly feels happy.", E.Happy, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("Ha ha ha, the food was delicious!", E.Happy, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("Delicious, delicious, I love your food!", E.Funny, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("Thank you for the food!", E.Lively, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("I enjoyed the food!", E.Happy, null, K.Stats, S.Hunger, I.VeryLow));
        // Happiness, like Hunger, has a row in each of the five bands. This lets the repeated
        // draws find a line for any value from 0 to 100 even when another need has none, so keep
        // all bands of these two filled.
        dialogueStructs.Add(new("I missed you today...", E.Sad, [("I missed you too.", E.Happy), ("Don't be sad, I'm here.", E.Happy)], K.Stats, S.Happiness, I.Medium));
        dialogueStructs.Add(new("I'm not happy now...", E.Sad, null, K.Stats, S.Happiness, I.High));
        dialogueStructs.Add(new("Let's play some games!", E.Happy, null, K.Stats, S.Happiness, I.Medium));
        dialogueStructs.Add(new("I don't want to be alone...", E.Sad, null, K.Stats, S.Happiness, I.VeryHigh));
        dialogueStructs.Add(new("Thank you for being here!", E.Happy, null, K.Stats, S.Happiness, I.Low));
        dialogueStructs.Add(new("I like the most when you're here!", E.Happy, null, K.Stats, S.Happiness, I.Low));
        dialogueStructs.Add(new("Let's be together all day!", E.Happy, null, K.Stats, S.Happiness, I.VeryLow));
        dialogueStructs.Add(new("Do you like being with me?", E.Happy, [("I love being with you!", E.Lively), ("It's fun.", E.Happy)], K.Stats, S.Happiness, I.VeryLow));
        // Energy rows run from VeryHigh to Low. A value of 90 is VeryLow and matches no row, so
        // GetDialogueStats returns the empty record and GetDialogue or GetDialogueStatsWithText
        // draws again, perhaps another need.
        dialogueStructs.Add(new("I don't wanna talk to you...", E.Cry, null, K.Stats, S.Energy, I.VeryHigh));
        dialogueStructs.Add(new("I can't open my eyes...", E.Cry, null, K.Stats, S.Energy, I.VeryHigh));
        dialogueStructs.Add(new("I'm tired...", E.Sad, null, K.Stats, S.Energy, I.High));
        dialogueStructs.Add(new("I want to sleep...", E.Sad, null, K.Stats, S.Energy, I.High));
        dialogueStructs.Add(new("I don't know if I want to sleep now...", E.Confused, null, K.Stats, S.Energy, I.Medium));
        dialogueStructs.Add(new("i'm sleepy...", E.NONE, null, K.Stats, S.Energy, I.High));
        dialogueStructs.Add(new("Shall we have a pillow fight?", E.Happy, [("I will win!", E.Lively), ("Behind you!", E.Happy)], K.Stats, S.Energy, I.Low));
        // Hygiene rows use High, Medium and VeryLow. A value of 45 picks one of the five High
        // lines; a value of 70 is Low, gives the empty record, and leaves the caller's loop to
        // draw again.
        dialogueStructs.Add(new("Can you smell this?", E.Embarrassed, [("You need a shower!", E.Funny), ("Bath time I think...", E.Happy)], K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("I would like a bath!", E.Sad, [("Let's fill the bathtub!", E.Happy), ("Bubbles and bubbles, come on!", E.Happy)], K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("I'm feeling dirty.", E.Sad, null, K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("I don't like the way I smell...", E.Sad, null, K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("These little flies are following me everywhere...", E.Funny, null, K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("I would love a bath with warm water!", E.Lively, null, K.Stats, S.Hygiene, I.Medium));
        dialogueStructs.Add(new("I need a scented soap!", E.Happy, null, K.Stats, S.Hygiene, I.Medium));
        // Reached only above 80, since a value of exactly 80 still counts as Low.
        dialogueStructs.Add(new("Smellful, I smell roses!", E.Happy, null, K.Stats, S.Hygiene, I.VeryLow));
        dialogueStructs.Add(new("I smell so good that bees could mistake me for honey!", E.Funny, null, K.Stats, S.Hygiene, I.VeryLow));
        dialogueStructs.Add(new("I love this smell!", E.NONE, null, K.Stats, S.Hygiene, I.VeryLow));
        dialogueStructs.Add(new("Bubbles are fun!", E.NONE, null, K.Stats, S.Hygiene, I.VeryLow));
    }
}
