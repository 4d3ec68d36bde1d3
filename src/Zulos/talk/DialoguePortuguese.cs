/*
 * Supplies the Portuguese chat lines as 73 records appended to the list that the base constructor
 * creates. InitializeListValues has to run once on the new object before anything looks for a
 * line, since construction alone leaves the list empty. From a record, DialogueUI types the text,
 * changes the character's face and either shows the answers or starts the timer that brings the
 * talk choices back. Position matters: each row lines up with the row at the same index in the
 * Italian and Spanish tables, sharing its face, kind, need, intensity and answer faces.
 */
using E = Zulos.Characters.ExpressionHandler.Expressions;
using I = Zulos.Talk.DialogueHandler.StatsIntensity;
using K = Zulos.Talk.DialogueHandler.DialogueTypes;
using S = Zulos.Characters.TamagoHandler.TamagoStats;

namespace Zulos.Talk;

/// <summary>The chat lines in Portuguese.</summary>
public sealed class DialoguePortuguese : DialogueLanguage
{
    /// <summary>
    /// The order of the calls is the order of the indices, 0 to 72. A new line therefore belongs at
    /// the same place in all three tables, and a change to a face, kind or intensity has to be
    /// repeated there to keep them matched. Rows with empty text would be dropped by DialogueUI's
    /// talk methods.
    /// </summary>
    public override void InitializeListValues()
    {
        // Chit-chat rows fill indices 0 to 20. Their need fields are not meaningful: the
        // constructor's defaults set Hunger and VeryLow, so a search for hunger lines must also
        // check the kind.
        dialogueStructs.Add(new("Olá, é bom te ver!", E.Happy, [("Que bom ver você também!", E.Happy), ("Senti sua falta!", E.Embarrassed)], K.ChitChat));
        dialogueStructs.Add(new("Eu gosto de observar as nuvens.", E.Happy, [("Parecem desenhos!", E.Happy), ("Vamos ver juntos.", E.Lively)], K.ChitChat));
        // Null means no answers: the answer box is hidden and the talk choices return two seconds
        // after the line starts, without waiting for the typing to end.
        dialogueStructs.Add(new("Minha roupa está super estilosa hoje, não acha?", E.Lively, null, K.ChitChat));
        dialogueStructs.Add(new("O dia parece radiante.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Dias frios são especiais quando você está aqui.", E.Shy, null, K.ChitChat));
        // Each answer pairs its button text with the face set on pressing it, so the first leaves
        // the character Lively and the second Sad. Pressing either one removes both buttons and
        // starts the two-second return.
        dialogueStructs.Add(new("Eu quero dançar, vamos dançar juntos?", E.Lively, [("Agite seu corpo! *Canta*", E.Lively), ("Agora não, amigo.", E.Sad)], K.ChitChat));
        // WriteText steps through the string one char at a time. A composed á is one step, while a
        // letter followed by a separate combining accent would take two, showing the bare letter
        // first.
        dialogueStructs.Add(new("Eu adoro cantar, 'Lá, lá, lá...!'", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Estou pensando em um animal enorme...", E.Happy, [("É um panda!", E.Happy), ("É um guaxinim!", E.Funny)], K.ChitChat));
        dialogueStructs.Add(new("'Du, Du, Duu...' Eu adoro essa música.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("O que você acha da minha dança?", E.Happy, [("Você arrasa!", E.Lively), ("Você deveria se esforçar mais.", E.Funny)], K.ChitChat));
        dialogueStructs.Add(new("Adoro quando você está aqui!", E.Shy, [("Eu também adoro estar com você!", E.Lively), ("Não fique triste quando eu não estiver por perto.", E.Happy)], K.ChitChat));
        dialogueStructs.Add(new("Eu sou o melhor no pedra, papel e tesoura!", E.Funny, null, K.ChitChat));
        dialogueStructs.Add(new("Vamos fazer sushi juntos.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Sabe, eu adoro sobremesas!", E.Funny, null, K.ChitChat));
        dialogueStructs.Add(new("Você viu meu patinho Dublin?", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Posso comer doces antes do almoço?", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Eu gosto de passar tempo com meus amigos.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Uma casa cheia é divertida!", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Todo mundo gosta de dançar junto, é divertido!", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Eu posso te ajudar a limpar a casa.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Eu adoro passar tempo com meus amigos!", E.Happy, null, K.ChitChat));
        // Random rows fill indices 21 to 28. TalkChitChat asks for ChitChat only, so moving a row
        // between these two runs without changing its kind leaves its selection by kind as it was.
        dialogueStructs.Add(new("Serei um Zulo famoso!", E.Happy, null, K.Random));
        dialogueStructs.Add(new("Ninguém dança como eu, né?", E.Happy, null, K.Random));
        dialogueStructs.Add(new("Acho que fico bem com roupas estilosas!", E.Happy, null, K.Random));
        dialogueStructs.Add(new("O que você acha de calças?", E.Happy, null, K.Random));
        dialogueStructs.Add(new("Eu queria pintar meu cabelo com cores vibrantes!", E.Lively, null, K.Random));
        dialogueStructs.Add(new("Vermelho ou rosa?", E.Happy, [("Acho que rosa fica ótimo!", E.Happy), ("Vermelho como uma maçã!", E.Happy)], K.Random));
        // NONE makes StartDialogue leave the face alone, so whatever expression the character
        // already wears stays.
        dialogueStructs.Add(new("Você viu o filme novo?", E.NONE, null, K.Random));
        dialogueStructs.Add(new("Eu me sinto tão vivo quando canto no palco!", E.Happy, null, K.Random));
        // Hunger rows fill indices 29 to 46. The last two arguments must be given for a need line;
        // leaving them out would still compile and would record this hungry line as Hunger with
        // VeryLow.
        dialogueStructs.Add(new("Estou com tanta fome...", E.Hungry, [("Vamos comer!", E.Happy), ("Espere um pouco.", E.Sad)], K.Stats, S.Hunger, I.Medium));
        // VeryHigh is the most urgent hunger, not the fullest stomach. The happy belly and the
        // praise for the meal sit at the other end, VeryLow.
        dialogueStructs.Add(new("Minha barriguinha está falando comigo...", E.Cry, null, K.Stats, S.Hunger, I.VeryHigh));
        dialogueStructs.Add(new("Você ouve minha barriga? Ela está dizendo 'quero comida!'", E.Sad, null, K.Stats, S.Hunger, I.High));
        dialogueStructs.Add(new("Você pode me dar algo para comer?", E.Happy, [("Vamos comer algo delicioso!", E.Happy), ("Vou pegar algo saudável!", E.Happy)], K.Stats, S.Hunger, I.Low));
        dialogueStructs.Add(new("Eu comeria uma pizza inteira agora.", E.Hungry, null, K.Stats, S.Hunger, I.Low));
        dialogueStructs.Add(new("Eu gosto da sua comida, principalmente dos bolinhos de arroz.", E.Happy, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("Não aguento mais, ESTOU COM FOME!", E.Cry, null, K.Stats, S.Hunger, I.VeryHigh));
        dialogueStructs.Add(new("Essa é a minha cara de FOME!", E.Angry, null, K.Stats, S.Hunger, I.VeryHigh));
        dialogueStructs.Add(new("Eu não fico feliz quando estou com FOME!", E.Angry, null, K.Stats, S.Hunger, I.VeryHigh));
        dialogueStructs.Add(new("Estou com fome, por favor...", E.Sad, null, K.Stats, S.Hunger, I.Medium));
        dialogueStructs.Add(new("Vamos comer batata frita!", E.Happy, null, K.Stats, S.Hunger, I.Medium));
        dialogueStructs.Add(new("Vamos comer batata-doce!", E.Happy, null, K.Stats, S.Hunger, I.Medium));
        dialogueStructs.Add(new("O que você vai levar para comer hoje?", E.Happy, [("É uma surpresa!", E.Happy), ("Eu trarei sua comida favorita!", E.Happy)], K.Stats, S.Hunger, I.Low));
        dialogueStructs.Add(new("Minha barriga está feliz.", E.Happy, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("Ha ha ha, a comida estava deliciosa!", E.Happy, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("Delícia, delícia, eu adoro sua comida!", E.Funny, null, K.Stats, S.Hunger, I.VeryLow));
        // The texts hold no placeholders, so the masculine forms used here and in the tired and
        // dirty lines are the same whichever character speaks.
        dialogueStructs.Add(new("Obrigado pela comida!", E.Lively, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("Eu gostei muito da comida!", E.Happy, null, K.Stats, S.Hunger, I.VeryLow));
        // Happiness rows fill indices 47 to 54. Intensity rises as happiness falls: High is for
        // not being happy now, VeryHigh for not wanting to be alone, VeryLow for wanting to stay
        // together all day.
        dialogueStructs.Add(new("Senti sua falta hoje...", E.Sad, [("Eu também senti sua falta.", E.Happy), ("Não fique triste, estou aqui.", E.Happy)], K.Stats, S.Happiness, I.Medium));
        dialogueStructs.Add(new("Não estou feliz agora...", E.Sad, null, K.Stats, S.Happiness, I.High));
        dialogueStructs.Add(new("Vamos jogar alguns jogos!", E.Happy, null, K.Stats, S.Happiness, I.Medium));
        dialogueStructs.Add(new("Eu não quero ficar sozinho...", E.Sad, null, K.Stats, S.Happiness, I.VeryHigh));
        dialogueStructs.Add(new("Obrigado por estar aqui!", E.Happy, null, K.Stats, S.Happiness, I.Low));
        dialogueStructs.Add(new("Eu gosto mais quando você está aqui!", E.Happy, null, K.Stats, S.Happiness, I.Low));
        dialogueStructs.Add(new("Vamos ficar juntos o dia todo!", E.Happy, null, K.Stats, S.Happiness, I.VeryLow));
        dialogueStructs.Add(new("Você gosta de estar comigo?", E.Happy, [("Adoro estar com você!", E.Lively), ("É divertido.", E.Happy)], K.Stats, S.Happiness, I.VeryLow));
        // Energy rows fill indices 55 to 61. The most tired lines carry VeryHigh, because the
        // value grades the need for rest and not the energy left.
        dialogueStructs.Add(new("Eu não quero falar com você...", E.Cry, null, K.Stats, S.Energy, I.VeryHigh));
        dialogueStructs.Add(new("Não consigo abrir os olhos...", E.Cry, null, K.Stats, S.Energy, I.VeryHigh));
        dialogueStructs.Add(new("Estou cansado...", E.Sad, null, K.Stats, S.Energy, I.High));
        dialogueStructs.Add(new("Eu quero dormir...", E.Sad, null, K.Stats, S.Energy, I.High));
        dialogueStructs.Add(new("Não sei se quero dormir agora...", E.Confused, null, K.Stats, S.Energy, I.Medium));
        dialogueStructs.Add(new("Estou com sono...", E.NONE, null, K.Stats, S.Energy, I.High));
        dialogueStructs.Add(new("Vamos fazer uma guerra de travesseiros?", E.Happy, [("Eu vou vencer!", E.Lively), ("Atrás de você!", E.Happy)], K.Stats, S.Energy, I.Low));
        // Hygiene rows fill indices 62 to 72, with High for feeling dirty, Medium for wanting a
        // bath or soap and VeryLow for being clean.
        dialogueStructs.Add(new("Você consegue sentir o cheiro disso?", E.Embarrassed, [("Você precisa de um banho!", E.Funny), ("Acho que é hora do banho...", E.Happy)], K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("Eu gostaria de tomar um banho!", E.Sad, [("Vamos encher a banheira!", E.Happy), ("Bolhas e bolhas, vamos lá!", E.Happy)], K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("Estou me sentindo sujo.", E.Sad, null, K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("Eu não gosto do meu cheiro...", E.Sad, null, K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("Essas mosquinhas estão me seguindo para todo lado...", E.Funny, null, K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("Eu adoraria um banho de água quentinha!", E.Lively, null, K.Stats, S.Hygiene, I.Medium));
        dialogueStructs.Add(new("Eu preciso de um sabonete cheiroso!", E.Happy, null, K.Stats, S.Hygiene, I.Medium));
        dialogueStructs.Add(new("Que cheirinho bom, sinto cheiro de rosas!", E.Happy, null, K.Stats, S.Hygiene, I.VeryLow));
        dialogueStructs.Add(new("Estou tão cheiroso que as abelhas podem me confundir com mel!", E.Funny, null, K.Stats, S.Hygiene, I.VeryLow));
        dialogueStructs.Add(new("Eu adoro esse cheiro!", E.NONE, null, K.Stats, S.Hygiene, I.VeryLow));
        dialogueStructs.Add(new("Bolhas são divertidas!", E.NONE, null, K.Stats, S.Hygiene, I.VeryLow));
    }
}
