/*
 * Fills the chat table for Italian with 73 records, each carrying a text, a face, optional answers
 * and the values that sort it. The base constructor creates an empty list, which stays empty until
 * InitializeListValues runs, so that call must come before the rows are read. DialogueUI gets a
 * record from its handler, types the text, applies the face and builds one button per answer. Rows
 * stand in runs by kind and then by need. The same position in the Portuguese and Spanish tables
 * holds the same line with the same face, kind, need and intensity.
 */
using E = Zulos.Characters.ExpressionHandler.Expressions;
using I = Zulos.Talk.DialogueHandler.StatsIntensity;
using K = Zulos.Talk.DialogueHandler.DialogueTypes;
using S = Zulos.Characters.TamagoHandler.TamagoStats;

namespace Zulos.Talk;

/// <summary>The chat lines in Italian.</summary>
public sealed class DialogueItalian : DialogueLanguage
{
    /// <summary>
    /// Appends to the inherited list without clearing it; the base method has an empty body, so it
    /// need not be called. On a fresh list the rows take indices 0 to 72. Inserting or moving a row
    /// here alone shifts the later ones and breaks the match with the other two tables. Each row
    /// needs text, because Talk, TalkChitChat and TalkStats start nothing for an empty one.
    /// </summary>
    public override void InitializeListValues()
    {
        // Chit-chat run, indices 0 to 20. These rows pass no need, so the constructor's defaults
        // give them Hunger and VeryLow, the same pair a satisfied hunger line carries. Only the
        // kind tells the two apart.
        dialogueStructs.Add(new("Ciao, è bello vederti!", E.Happy, [("È bello vedere anche te!", E.Happy), ("Mi sei mancato!", E.Embarrassed)], K.ChitChat));
        // Answers keep their order on screen: the first button sits at offset 0 and the second
        // lower by the button height plus 24. With a height of 60 that is -84.
        dialogueStructs.Add(new("Mi piace guardare le nuvole.", E.Happy, [("Sembrano disegni!", E.Happy), ("Vediamo insieme.", E.Lively)], K.ChitChat));
        // With null answers HandleAnswers hides the answer box and starts the two-second return
        // immediately. An empty list would take the same path.
        dialogueStructs.Add(new("Il mio vestito oggi è super alla moda, non trovi?", E.Lively, null, K.ChitChat));
        dialogueStructs.Add(new("La giornata sembra luminosa.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Le giornate fredde sono speciali quando ci sei tu.", E.Shy, null, K.ChitChat));
        dialogueStructs.Add(new("Voglio ballare, balliamo insieme?", E.Lively, [("Scuoti il \u200B\u200Btuo corpo! *Canta*", E.Lively), ("Non ora, amico.", E.Sad)], K.ChitChat));
        dialogueStructs.Add(new("Adoro cantare, 'La, la, la...!'", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Sto pensando ad un animale enorme...", E.Happy, [("È un panda!", E.Happy), ("È un procione!", E.Funny)], K.ChitChat));
        dialogueStructs.Add(new("'Du, Du, Duu...' Adoro questa canzone.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Cosa ne pensi della mia danza?", E.Happy, [("Sei forte!", E.Lively), ("Dovresti impegnarti di più.", E.Funny)], K.ChitChat));
        dialogueStructs.Add(new("Adoro quando sei qui!", E.Shy, [("Anche a me piace stare con te!", E.Lively), ("Non essere triste quando non sono qui.", E.Happy)], K.ChitChat));
        dialogueStructs.Add(new("Sono il migliore a sasso, carta, forbice!", E.Funny, null, K.ChitChat));
        dialogueStructs.Add(new("Facciamo un po' di sushi insieme.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Sai, adoro i dolci!", E.Funny, null, K.ChitChat));
        dialogueStructs.Add(new("Hai visto la mia paperella Dublin?", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Posso mangiare i dolcetti prima di pranzo?", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Mi piace passare il tempo con i miei amici.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Una casa piena è divertente!", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("A tutti piace ballare insieme, è divertente!", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Posso aiutarti a pulire la casa.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Adoro passare il tempo con i miei amici!", E.Happy, null, K.ChitChat));
        // Random run, indices 21 to 28. No DialogueUI method asks for this kind by name; Talk
        // requests a line without naming a kind. The need fields again hold the constructor's
        // defaults.
        dialogueStructs.Add(new("Sarò un Zulo famoso!", E.Happy, null, K.Random));
        dialogueStructs.Add(new("Nessuno balla come me, vero?", E.Happy, null, K.Random));
        dialogueStructs.Add(new("Penso di stare bene con i vestiti alla moda!", E.Happy, null, K.Random));
        dialogueStructs.Add(new("Cosa ne pensi dei pantaloni?", E.Happy, null, K.Random));
        dialogueStructs.Add(new("Vorrei colorarmi i capelli con colori vivaci!", E.Lively, null, K.Random));
        // WriteText waits two frames after each character. These 13 characters therefore put the
        // last one on screen 24 frames after the first, while the answer buttons are already up.
        dialogueStructs.Add(new("Rosso o rosa?", E.Happy, [("Penso che il rosa sia fantastico!", E.Happy), ("Rosso come una mela!", E.Happy)], K.Random));
        // With NONE, StartDialogue skips the face change, so the character keeps the face it has
        // when the line starts.
        dialogueStructs.Add(new("Hai visto il nuovo film?", E.NONE, null, K.Random));
        dialogueStructs.Add(new("Mi sento così vivo quando canto sul palco!", E.Happy, null, K.Random));
        // Hunger run, indices 29 to 46, using all five intensities. From here on the need and
        // intensity are passed explicitly, as the defaults would file the row under satisfied
        // hunger.
        dialogueStructs.Add(new("Ho così tanta fame...", E.Hungry, [("Mangiamo!", E.Happy), ("Aspetta un momento.", E.Sad)], K.Stats, S.Hunger, I.Medium));
        // The intensity tells how pressing the need is: VeryHigh goes with a starving character
        // and VeryLow with a well-fed one, as in the thanks for the food further down.
        dialogueStructs.Add(new("Il mio pancino mi sta parlando...", E.Cry, null, K.Stats, S.Hunger, I.VeryHigh));
        dialogueStructs.Add(new("Senti il mio pancino? Dice 'dammi da mangiare!'", E.Sad, null, K.Stats, S.Hunger, I.High));
        dialogueStructs.Add(new("Puoi darmi qualcosa da mangiare?", E.Happy, [("Mangiamo qualcosa di delizioso!", E.Happy), ("Prenderò qualcosa di sano!", E.Happy)], K.Stats, S.Hunger, I.Low));
        dialogueStructs.Add(new("Potrei mangiare una pizza intera adesso.", E.Hungry, null, K.Stats, S.Hunger, I.Low));
        dialogueStructs.Add(new("Mi piace il tuo cibo, soprattutto le polpette di riso.", E.Happy, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("Non ce la faccio più, HO FAME!", E.Cry, null, K.Stats, S.Hunger, I.VeryHigh));
        dialogueStructs.Add(new("Questa è la mia faccia da FAME!", E.Angry, null, K.Stats, S.Hunger, I.VeryHigh));
        dialogueStructs.Add(new("Non sono felice quando ho FAME!", E.Angry, null, K.Stats, S.Hunger, I.VeryHigh));
        dialogueStructs.Add(new("Ho fame, per favore...", E.Sad, null, K.Stats, S.Hunger, I.Medium));
        dialogueStructs.Add(new("Mangiamo le patatine!", E.Happy, null, K.Stats, S.Hunger, I.Medium));
        dialogueStructs.Add(new("Mangiamo le patate dolci!", E.Happy, null, K.Stats, S.Hunger, I.Medium));
        dialogueStructs.Add(new("Cosa porterai da mangiare oggi?", E.Happy, [("È una sorpresa!", E.Happy), ("Porterò il tuo cibo preferito!", E.Happy)], K.Stats, S.Hunger, I.Low));
        dialogueStructs.Add(new("Il mio pancino è felice.", E.Happy, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("Ah ah ah, il cibo era delizioso!", E.Happy, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("Buono, buono, adoro il tuo cibo!", E.Funny, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("Grazie per il cibo!", E.Lively, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("Il cibo mi è piaciuto tanto!", E.Happy, null, K.Stats, S.Hunger, I.VeryLow));
        // Happiness run, indices 47 to 54. The scale measures the lack, so VeryHigh marks the
        // loneliest line and VeryLow the contented ones.
        dialogueStructs.Add(new("Mi sei mancato oggi...", E.Sad, [("Anche tu mi sei mancato.", E.Happy), ("Non essere triste, sono qui.", E.Happy)], K.Stats, S.Happiness, I.Medium));
        dialogueStructs.Add(new("Non sono felice adesso...", E.Sad, null, K.Stats, S.Happiness, I.High));
        dialogueStructs.Add(new("Facciamo qualche gioco!", E.Happy, null, K.Stats, S.Happiness, I.Medium));
        dialogueStructs.Add(new("Non voglio stare da solo...", E.Sad, null, K.Stats, S.Happiness, I.VeryHigh));
        dialogueStructs.Add(new("Grazie di essere qui!", E.Happy, null, K.Stats, S.Happiness, I.Low));
        dialogueStructs.Add(new("Mi piace di più quando ci sei tu!", E.Happy, null, K.Stats, S.Happiness, I.Low));
        dialogueStructs.Add(new("Stiamo insieme tutto il giorno!", E.Happy, null, K.Stats, S.Happiness, I.VeryLow));
        dialogueStructs.Add(new("Ti piace stare con me?", E.Happy, [("Adoro stare con te!", E.Lively), ("È divertente.", E.Happy)], K.Stats, S.Happiness, I.VeryLow));
        // Energy run, indices 55 to 61. VeryHigh means exhausted, not full of energy; the playful
        // pillow fight that ends the run is Low.
        dialogueStructs.Add(new("Non ho voglia di parlare con te...", E.Cry, null, K.Stats, S.Energy, I.VeryHigh));
        dialogueStructs.Add(new("Non riesco ad aprire gli occhi...", E.Cry, null, K.Stats, S.Energy, I.VeryHigh));
        dialogueStructs.Add(new("Sono stanco...", E.Sad, null, K.Stats, S.Energy, I.High));
        dialogueStructs.Add(new("Voglio dormire...", E.Sad, null, K.Stats, S.Energy, I.High));
        dialogueStructs.Add(new("Non so se ho voglia di dormire adesso...", E.Confused, null, K.Stats, S.Energy, I.Medium));
        dialogueStructs.Add(new("Ho sonno...", E.NONE, null, K.Stats, S.Energy, I.High));
        dialogueStructs.Add(new("Facciamo una lotta con i cuscini?", E.Happy, [("Vincerò!", E.Lively), ("Dietro di te!", E.Happy)], K.Stats, S.Energy, I.Low));
        // Hygiene run, indices 62 to 72. High goes with the dirty lines, Medium with wishing for a
        // bath and VeryLow with smelling good.
        dialogueStructs.Add(new("Lo senti l'odore?", E.Embarrassed, [("Hai bisogno di una doccia!", E.Funny), ("Penso che sia ora di fare un bagno...", E.Happy)], K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("Vorrei farmi una doccia!", E.Sad, [("Riempiamo la vasca da bagno!", E.Happy), ("Bolle e bolle, forza!", E.Happy)], K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("Mi sento sporco.", E.Sad, null, K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("Non mi piace il mio odore...", E.Sad, null, K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("Questi moscerini mi seguono dappertutto...", E.Funny, null, K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("Mi piacerebbe tanto un bagno con l'acqua calda!", E.Lively, null, K.Stats, S.Hygiene, I.Medium));
        dialogueStructs.Add(new("Ho bisogno di un sapone profumato!", E.Happy, null, K.Stats, S.Hygiene, I.Medium));
        dialogueStructs.Add(new("Che profumino, sento odore di rose!", E.Happy, null, K.Stats, S.Hygiene, I.VeryLow));
        dialogueStructs.Add(new("Profumo così tanto che le api potrebbero scambiarmi per miele!", E.Funny, null, K.Stats, S.Hygiene, I.VeryLow));
        dialogueStructs.Add(new("Adoro questo profumo!", E.NONE, null, K.Stats, S.Hygiene, I.VeryLow));
        dialogueStructs.Add(new("Le bolle sono divertenti!", E.NONE, null, K.Stats, S.Hygiene, I.VeryLow));
    }
}
