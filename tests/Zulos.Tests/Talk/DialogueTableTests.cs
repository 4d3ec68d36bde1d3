/*
 * Checks the chat's line tables for the four languages, without a running game. Table builds one
 * language's rows and Texts flattens a row into its line and answers; the tests compare these with
 * fixed shapes and wordings. The English table is pinned down first, and the translations are then
 * held to it row by row, so a row number means the same line in each language. The last test goes
 * through DialogueHandler instead, to see that a language event picks the right table.
 */
using Zulos.Characters;
using Zulos.Shell.Localisation;
using Zulos.Talk;
using E = Zulos.Characters.ExpressionHandler.Expressions;
using I = Zulos.Talk.DialogueHandler.StatsIntensity;
using K = Zulos.Talk.DialogueHandler.DialogueTypes;
using L = Zulos.Shell.Localisation.TranslationHandler.Translations;
using S = Zulos.Characters.TamagoHandler.TamagoStats;

namespace Zulos.Tests.Talk;

public sealed class DialogueTableTests
{
    /// <summary>
    /// Numbers of the rows that have answers. They must stay in ascending order, because they are
    /// compared with a sequence that runs from row 0 upwards.
    /// </summary>
    private static readonly int[] answered = [0, 1, 5, 7, 9, 10, 26, 29, 32, 41, 47, 54, 61, 62, 63];

    /// <summary>
    /// English is left out, as it is what the others are measured against.
    /// </summary>
    public static TheoryData<L> Translations => new(L.Portuguese, L.Spanish, L.Italian);

    private static List<DialogueStruct> Table(L language)
    {
        // Whatever is not named here falls through to Italian, so a new language needs an arm of
        // its own or it would be tested as Italian.
        DialogueLanguage table = language switch
        {
            L.English => new DialogueEnglish(),
            L.Portuguese => new DialoguePortuguese(),
            L.Spanish => new DialogueSpanish(),
            _ => new DialogueItalian(),
        };
        // Has to run before the rows are read.
        table.InitializeListValues();
        return table.dialogueStructs;
    }

    /// <summary>
    /// The line comes first and the answers follow in order; the quoted rows further down rely on
    /// this. A row with null answers gives just its line.
    /// </summary>
    private static IEnumerable<string> Texts(DialogueStruct row)
    {
        yield return row.dialogueText;
        foreach (var (text, _) in row.dialogueAnswers ?? [])
        {
            yield return text;
        }
    }

    [Fact]
    public void The_english_table_has_its_shape_kinds_needs_and_bands()
    {
        var rows = Table(L.English);

        Assert.Equal(73, rows.Count);
        // A row without answers holds null and not an empty list, and a row with answers has
        // exactly two.
        Assert.Equal(answered, Enumerable.Range(0, 73).Where(i => rows[i].dialogueAnswers is not null));
        Assert.All(rows, r => Assert.True(r.dialogueAnswers is null || r.dialogueAnswers.Count == 2));
        // The kinds lie in solid blocks: chit-chat in rows 0 to 20, random in 21 to 28 and stats
        // in 29 to 72, which makes 21 + 8 + 44 = 73.
        Assert.Equal(Enumerable.Repeat(K.ChitChat, 21).Concat(Enumerable.Repeat(K.Random, 8)).Concat(Enumerable.Repeat(K.Stats, 44)), rows.Select(r => r.dialogueType));
        // Rows that are not about needs still carry Hunger and VeryLow, so code that looks for a
        // need must check the kind first.
        Assert.All(rows.Take(29), r => Assert.Equal((S.Hunger, I.VeryLow), (r.tamagoStat, r.statIntensity)));
        var needs = rows.Skip(29).Select(r => r.tamagoStat).ToList();
        // The stats rows are grouped by need too: hunger 29 to 46, happiness 47 to 54, energy 55
        // to 61, hygiene 62 to 72.
        Assert.Equal(Enumerable.Repeat(S.Hunger, 18).Concat(Enumerable.Repeat(S.Happiness, 8)).Concat(Enumerable.Repeat(S.Energy, 7)).Concat(Enumerable.Repeat(S.Hygiene, 11)), needs);

        // Without the check on the kind, the 29 rows before the stats block would all be added to
        // Hunger and VeryLow.
        int Count(S need, I band) => rows.Count(r => r.dialogueType == K.Stats && r.tamagoStat == need && r.statIntensity == band);
        // The five numbers follow the enum's values in ascending order, and each set adds up to
        // its block, here 6 + 3 + 4 + 1 + 4 = 18. A zero, as for energy and hygiene below, is a
        // band with no line, which the drawing of lines has to cope with.
        Assert.Equal([6, 3, 4, 1, 4], Enum.GetValues<I>().Select(b => Count(S.Hunger, b)));
        Assert.Equal([2, 2, 2, 1, 1], Enum.GetValues<I>().Select(b => Count(S.Happiness, b)));
        Assert.Equal([0, 1, 1, 3, 2], Enum.GetValues<I>().Select(b => Count(S.Energy, b)));
        Assert.Equal([4, 0, 2, 5, 0], Enum.GetValues<I>().Select(b => Count(S.Hygiene, b)));
        // These are the only rows that bring no face of their own.
        Assert.Equal([27, 60, 71, 72], Enumerable.Range(0, 73).Where(i => rows[i].expression == E.NONE));
    }

    [Fact]
    public void The_english_table_keeps_its_own_wording()
    {
        var rows = Table(L.English);

        Assert.Equal("HI, nice to see you!", rows[0].dialogueText);
        Assert.Equal([("Nice to see you too.", E.Happy), ("I missed you!", E.Embarrassed)], rows[0].dialogueAnswers!);
        Assert.Equal("I will be a famous zulo!", rows[21].dialogueText);
        // The small first letter is part of the expected text.
        Assert.Equal(("i'm sleepy...", K.Stats, S.Energy, I.High), (rows[60].dialogueText, rows[60].dialogueType, rows[60].tamagoStat, rows[60].statIntensity));
        Assert.Equal([("You need a shower!", E.Funny), ("Bath time I think...", E.Happy)], rows[62].dialogueAnswers!);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_translation_follows_the_english_table_row_by_row(L language)
    {
        var english = Table(L.English);
        var rows = Table(language);

        Assert.Equal(73, rows.Count);
        for (var i = 0; i < 73; i++)
        {
            var (e, r) = (english[i], rows[i]);
            Assert.True(
                (e.dialogueType, e.tamagoStat, e.statIntensity, e.expression) == (r.dialogueType, r.tamagoStat, r.statIntensity, r.expression),
                $"{language} row {i} differs in kind, need, band or face");
            // Two nulls count as equal, so this also demands that the same rows have answers, with
            // as many of them and the same faces in the same order.
            Assert.Equal(e.dialogueAnswers?.Select(a => a.expression), r.dialogueAnswers?.Select(a => a.expression));
            Assert.All(Texts(r), t => Assert.False(string.IsNullOrWhiteSpace(t), $"{language} row {i} has an empty text"));
            // Catches a row left in English.
            Assert.NotEqual(e.dialogueText, r.dialogueText);
        }

        // No two rows share one answer list.
        var lists = rows.Where(r => r.dialogueAnswers is not null).Select(r => r.dialogueAnswers!).ToList();
        // Compares the lists by identity and not by content. Were one list used in two rows, a
        // change to one row's answers would show up in the other.
        Assert.Equal(lists.Count, lists.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Theory]
    [InlineData(L.English)]
    [InlineData(L.Portuguese)]
    [InlineData(L.Spanish)]
    [InlineData(L.Italian)]
    public void Texts_stay_in_the_basic_plane_and_spanish_opens_its_marks(L language)
    {
        foreach (var text in Table(language).SelectMany(Texts))
        {
            // Lines are typed one char at a time, and a character made of a surrogate pair would
            // be cut in half for a moment.
            Assert.DoesNotContain(text, char.IsSurrogate);
            Assert.Equal(text.Trim(), text);
            if (language == L.Spanish)
            {
                // Only the numbers of marks are compared, not their places: "Hola, ¡qué bueno
                // verte!" has one of each and passes.
                Assert.Equal(text.Count(c => c == '?'), text.Count(c => c == '¿'));
                Assert.Equal(text.Count(c => c == '!'), text.Count(c => c == '¡'));
            }
        }
    }

    [Fact]
    public void The_quoted_rows_read_word_for_word()
    {
        // Covers each row that has answers, plus row 21, in three languages. The texts stand in
        // the order Texts gives them, so a swapped pair of answers fails as well.
        var quoted = new (int row, L language, string[] texts)[]
        {
            (0, L.Portuguese, ["Olá, é bom te ver!", "Que bom ver você também!", "Senti sua falta!"]),
            (0, L.Spanish, ["Hola, ¡qué bueno verte!", "¡Qué bueno verte a ti también!", "¡Te extrañé!"]),
            (0, L.Italian, ["Ciao, è bello vederti!", "È bello vedere anche te!", "Mi sei mancato!"]),
            (1, L.Portuguese, ["Eu gosto de observar as nuvens.", "Parecem desenhos!", "Vamos ver juntos."]),
            (1, L.Spanish, ["Me gusta mirar las nubes.", "¡Parecen dibujos!", "Veamos juntos."]),
            (1, L.Italian, ["Mi piace guardare le nuvole.", "Sembrano disegni!", "Vediamo insieme."]),
            (5, L.Portuguese, ["Eu quero dançar, vamos dançar juntos?", "Agite seu corpo! *Canta*", "Agora não, amigo."]),
            (5, L.Spanish, ["Quiero bailar, ¿bailemos juntos?", "¡Sacude tu cuerpo! *canta*", "Ahora no, amigo."]),
            (5, L.Italian, ["Voglio ballare, balliamo insieme?", "Scuoti il \u200B\u200Btuo corpo! *Canta*", "Non ora, amico."]),
            (7, L.Portuguese, ["Estou pensando em um animal enorme...", "É um panda!", "É um guaxinim!"]),
            (7, L.Spanish, ["Estoy pensando en un animal enorme...", "¡Es un panda!", "¡Es un mapache!"]),
            (7, L.Italian, ["Sto pensando ad un animale enorme...", "È un panda!", "È un procione!"]),
            (9, L.Portuguese, ["O que você acha da minha dança?", "Você arrasa!", "Você deveria se esforçar mais."]),
            (9, L.Spanish, ["¿Qué opinas de mi baile?", "¡Eres genial!", "Deberías esforzarte más."]),
            (9, L.Italian, ["Cosa ne pensi della mia danza?", "Sei forte!", "Dovresti impegnarti di più."]),
            (10, L.Portuguese, ["Adoro quando você está aqui!", "Eu também adoro estar com você!", "Não fique triste quando eu não estiver por perto."]),
            (10, L.Spanish, ["¡Me encanta cuando estás aquí!", "¡A mí también me encanta estar contigo!", "No estés triste cuando no esté cerca."]),
            (10, L.Italian, ["Adoro quando sei qui!", "Anche a me piace stare con te!", "Non essere triste quando non sono qui."]),
            (21, L.Portuguese, ["Serei um Zulo famoso!"]),
            (21, L.Spanish, ["¡Seré un Zulo famoso!"]),
            (21, L.Italian, ["Sarò un Zulo famoso!"]),
            (26, L.Portuguese, ["Vermelho ou rosa?", "Acho que rosa fica ótimo!", "Vermelho como uma maçã!"]),
            (26, L.Spanish, ["¿Rojo o rosa?", "¡Creo que el rosa queda genial!", "¡Rojo como una manzana!"]),
            (26, L.Italian, ["Rosso o rosa?", "Penso che il rosa sia fantastico!", "Rosso come una mela!"]),
            (29, L.Portuguese, ["Estou com tanta fome...", "Vamos comer!", "Espere um pouco."]),
            (29, L.Spanish, ["Tengo tanta hambre...", "¡Vamos a comer!", "Espera un momento."]),
            (29, L.Italian, ["Ho così tanta fame...", "Mangiamo!", "Aspetta un momento."]),
            (32, L.Portuguese, ["Você pode me dar algo para comer?", "Vamos comer algo delicioso!", "Vou pegar algo saudável!"]),
            (32, L.Spanish, ["¿Puedes darme algo de comer?", "¡Comamos algo rico!", "¡Conseguiré algo saludable!"]),
            (32, L.Italian, ["Puoi darmi qualcosa da mangiare?", "Mangiamo qualcosa di delizioso!", "Prenderò qualcosa di sano!"]),
            (41, L.Portuguese, ["O que você vai levar para comer hoje?", "É uma surpresa!", "Eu trarei sua comida favorita!"]),
            (41, L.Spanish, ["¿Qué te vas a llevar de comer hoy?", "¡Es una sorpresa!", "¡Traeré tu comida favorita!"]),
            (41, L.Italian, ["Cosa porterai da mangiare oggi?", "È una sorpresa!", "Porterò il tuo cibo preferito!"]),
            (47, L.Portuguese, ["Senti sua falta hoje...", "Eu também senti sua falta.", "Não fique triste, estou aqui."]),
            (47, L.Spanish, ["Te extrañé hoy...", "Yo también te extrañé.", "No estés triste, estoy aquí."]),
            (47, L.Italian, ["Mi sei mancato oggi...", "Anche tu mi sei mancato.", "Non essere triste, sono qui."]),
            (54, L.Portuguese, ["Você gosta de estar comigo?", "Adoro estar com você!", "É divertido."]),
            (54, L.Spanish, ["¿Te gusta estar conmigo?", "¡Me encanta estar contigo!", "Es divertido."]),
            (54, L.Italian, ["Ti piace stare con me?", "Adoro stare con te!", "È divertente."]),
            (61, L.Portuguese, ["Vamos fazer uma guerra de travesseiros?", "Eu vou vencer!", "Atrás de você!"]),
            (61, L.Spanish, ["¿Tenemos una pelea de almohadas?", "¡Yo ganaré!", "¡Detrás de ti!"]),
            (61, L.Italian, ["Facciamo una lotta con i cuscini?", "Vincerò!", "Dietro di te!"]),
            (62, L.Portuguese, ["Você consegue sentir o cheiro disso?", "Você precisa de um banho!", "Acho que é hora do banho..."]),
            (62, L.Spanish, ["¿Puedes oler eso?", "¡Necesitas una ducha!", "Creo que es hora de bañarse..."]),
            (62, L.Italian, ["Lo senti l'odore?", "Hai bisogno di una doccia!", "Penso che sia ora di fare un bagno..."]),
            (63, L.Portuguese, ["Eu gostaria de tomar um banho!", "Vamos encher a banheira!", "Bolhas e bolhas, vamos lá!"]),
            (63, L.Spanish, ["¡Me gustaría darme una ducha!", "¡Llenemos la bañera!", "Burbujas y burbujas, ¡vamos!"]),
            (63, L.Italian, ["Vorrei farmi una doccia!", "Riempiamo la vasca da bagno!", "Bolle e bolle, forza!"]),
        };

        // Each table is built once and looked up for all the quoted rows.
        var tables = new Dictionary<L, List<DialogueStruct>> { [L.Portuguese] = Table(L.Portuguese), [L.Spanish] = Table(L.Spanish), [L.Italian] = Table(L.Italian) };
        foreach (var (row, language, texts) in quoted)
        {
            Assert.Equal(texts, Texts(tables[language][row]));
        }

        var shake = tables[L.Italian][5].dialogueAnswers![0].text;
        // "Scuoti il " takes up places 0 to 9, so the two zero-width spaces sit at 10 and 11. They
        // cannot be seen in an editor and are easily lost when the line is typed again.
        Assert.Equal(['\u200B', '\u200B'], new[] { shake[10], shake[11] });
        // Makes sure there are no more of them elsewhere in the text.
        Assert.Equal(2, shake.Count(c => c == '\u200B'));
    }

    [Fact]
    public void The_spanish_start_up_table_is_built_from_the_language_event()
    {
        var lines = new DialogueHandler();
        Assert.Empty(lines.dialogues);

        // The handler is called directly, with no sender and no scene; the language argument alone
        // decides which table is built.
        lines.Instance_onTranslationUpdated(null, L.Spanish);

        Assert.Equal(73, lines.dialogues.Count);
        Assert.Equal("¡Seré un Zulo famoso!", lines.dialogues[21].dialogueText);
        var hungry = lines.dialogues[29];
        // Row 29 opens the stats block, so its need, band and face show that more than the text
        // came across.
        Assert.Equal((K.Stats, S.Hunger, I.Medium, E.Hungry), (hungry.dialogueType, hungry.tamagoStat, hungry.statIntensity, hungry.expression));
        Assert.Equal([("¡Vamos a comer!", E.Happy), ("Espera un momento.", E.Sad)], hungry.dialogueAnswers!);

        var before = lines.dialogues;
        // The value 7 brings no table with it. The handler then keeps the very same list, so the
        // chat does not lose its lines.
        lines.Instance_onTranslationUpdated(null, (L)7);
        Assert.Same(before, lines.dialogues);
    }
}
