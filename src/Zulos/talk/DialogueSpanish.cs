/*
 * Builds the Spanish set of chat lines, 73 records in the list inherited from the base class. The
 * constructor makes the list and InitializeListValues fills it, so the table has nothing to offer
 * between those two steps. The kind, need and intensity in a record describe when it fits; the
 * text, face and answers are what DialogueUI puts on screen once its handler returns that record.
 * Entries follow the same sequence as the Italian and Portuguese tables, with equal faces, kinds,
 * needs and intensities at equal indices.
 */
using E = Zulos.Characters.ExpressionHandler.Expressions;
using I = Zulos.Talk.DialogueHandler.StatsIntensity;
using K = Zulos.Talk.DialogueHandler.DialogueTypes;
using S = Zulos.Characters.TamagoHandler.TamagoStats;

namespace Zulos.Talk;

/// <summary>The chat lines in Spanish.</summary>
public sealed class DialogueSpanish : DialogueLanguage
{
    /// <summary>
    /// Each call adds one record at the end, so source order gives indices 0 to 72 on a fresh list.
    /// Add, remove or reorder rows in all three tables together, or the same index will hold
    /// different lines in different languages. Text must not be empty: DialogueUI treats a record
    /// without text as no line and leaves the screen as it is.
    /// </summary>
    public override void InitializeListValues()
    {
        // Chit-chat block, indices 0 to 20. The opening ¡ is typed like any other character: it is
        // the seventh here, so it appears 12 frames after the first letter, at two frames per
        // character.
        dialogueStructs.Add(new("Hola, ¡qué bueno verte!", E.Happy, [("¡Qué bueno verte a ti también!", E.Happy), ("¡Te extrañé!", E.Embarrassed)], K.ChitChat));
        // HandleAnswers makes one button per list entry, from the top down, and shows them as soon
        // as the typing starts, so an answer can be pressed before the line is complete.
        dialogueStructs.Add(new("Me gusta mirar las nubes.", E.Happy, [("¡Parecen dibujos!", E.Happy), ("Veamos juntos.", E.Lively)], K.ChitChat));
        // No answers, need or intensity: null sends DialogueUI straight to the timed return of the
        // choices, and the missing arguments become Hunger and VeryLow, which mean nothing for
        // this kind.
        dialogueStructs.Add(new("Mi ropa está súper elegante hoy, ¿no crees?", E.Lively, null, K.ChitChat));
        dialogueStructs.Add(new("El día se ve brillante.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Los días fríos son especiales cuando estás aquí.", E.Shy, null, K.ChitChat));
        dialogueStructs.Add(new("Quiero bailar, ¿bailemos juntos?", E.Lively, [("¡Sacude tu cuerpo! *canta*", E.Lively), ("Ahora no, amigo.", E.Sad)], K.ChitChat));
        dialogueStructs.Add(new("Me encanta cantar: '¡La, la, la...!'", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Estoy pensando en un animal enorme...", E.Happy, [("¡Es un panda!", E.Happy), ("¡Es un mapache!", E.Funny)], K.ChitChat));
        dialogueStructs.Add(new("'Du, Du, Duu...' Me encanta esta canción.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("¿Qué opinas de mi baile?", E.Happy, [("¡Eres genial!", E.Lively), ("Deberías esforzarte más.", E.Funny)], K.ChitChat));
        dialogueStructs.Add(new("¡Me encanta cuando estás aquí!", E.Shy, [("¡A mí también me encanta estar contigo!", E.Lively), ("No estés triste cuando no esté cerca.", E.Happy)], K.ChitChat));
        dialogueStructs.Add(new("¡Soy el mejor en piedra, papel o tijera!", E.Funny, null, K.ChitChat));
        dialogueStructs.Add(new("Hagamos sushi juntos.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("¿Sabes? ¡Me encantan los postres!", E.Funny, null, K.ChitChat));
        dialogueStructs.Add(new("¿Has visto a mi patito Dublin?", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("¿Puedo comer dulces antes del almuerzo?", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Me gusta pasar tiempo con mis amigos.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("¡Una casa llena es divertida!", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("A todos les gusta bailar juntos, ¡es divertido!", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("Puedo ayudarte a limpiar la casa.", E.Happy, null, K.ChitChat));
        dialogueStructs.Add(new("¡Me encanta pasar tiempo con mis amigos!", E.Happy, null, K.ChitChat));
        // Random block, indices 21 to 28. The kind argument sets the category, not the position,
        // so a row copied from the block above needs its kind changed as well.
        dialogueStructs.Add(new("¡Seré un Zulo famoso!", E.Happy, null, K.Random));
        dialogueStructs.Add(new("Nadie baila como yo, ¿verdad?", E.Happy, null, K.Random));
        dialogueStructs.Add(new("¡Creo que me veo bien con ropa elegante!", E.Happy, null, K.Random));
        dialogueStructs.Add(new("¿Qué opinas de los pantalones?", E.Happy, null, K.Random));
        dialogueStructs.Add(new("¡Me gustaría pintarme el pelo de colores vivos!", E.Lively, null, K.Random));
        dialogueStructs.Add(new("¿Rojo o rosa?", E.Happy, [("¡Creo que el rosa queda genial!", E.Happy), ("¡Rojo como una manzana!", E.Happy)], K.Random));
        // NONE is not a neutral face: StartDialogue makes no expression call for it, and the
        // character's current face remains.
        dialogueStructs.Add(new("¿Has visto la película nueva?", E.NONE, null, K.Random));
        dialogueStructs.Add(new("¡Me siento tan vivo cuando canto en el escenario!", E.Happy, null, K.Random));
        // Hunger block, indices 29 to 46. The rows are not sorted by intensity, so a search has to
        // test each row and cannot stop at the first that differs.
        dialogueStructs.Add(new("Tengo tanta hambre...", E.Hungry, [("¡Vamos a comer!", E.Happy), ("Espera un momento.", E.Sad)], K.Stats, S.Hunger, I.Medium));
        // Read the intensity as urgency. A rumbling stomach is VeryHigh, asking for a snack is Low
        // and enjoying the meal is VeryLow; reversing this would make a full character beg for
        // food.
        dialogueStructs.Add(new("Mi pancita me está hablando...", E.Cry, null, K.Stats, S.Hunger, I.VeryHigh));
        dialogueStructs.Add(new("¿Oyes mi pancita? ¡Dice 'dame comida'!", E.Sad, null, K.Stats, S.Hunger, I.High));
        dialogueStructs.Add(new("¿Puedes darme algo de comer?", E.Happy, [("¡Comamos algo rico!", E.Happy), ("¡Conseguiré algo saludable!", E.Happy)], K.Stats, S.Hunger, I.Low));
        dialogueStructs.Add(new("Podría comerme una pizza entera ahora mismo.", E.Hungry, null, K.Stats, S.Hunger, I.Low));
        dialogueStructs.Add(new("Me gusta tu comida, sobre todo las bolitas de arroz.", E.Happy, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("¡No aguanto más, TENGO HAMBRE!", E.Cry, null, K.Stats, S.Hunger, I.VeryHigh));
        dialogueStructs.Add(new("¡Esta es mi cara de HAMBRE!", E.Angry, null, K.Stats, S.Hunger, I.VeryHigh));
        dialogueStructs.Add(new("¡No estoy feliz cuando tengo HAMBRE!", E.Angry, null, K.Stats, S.Hunger, I.VeryHigh));
        dialogueStructs.Add(new("Tengo hambre, por favor...", E.Sad, null, K.Stats, S.Hunger, I.Medium));
        dialogueStructs.Add(new("¡Comamos papas fritas!", E.Happy, null, K.Stats, S.Hunger, I.Medium));
        dialogueStructs.Add(new("¡Comamos camote!", E.Happy, null, K.Stats, S.Hunger, I.Medium));
        dialogueStructs.Add(new("¿Qué te vas a llevar de comer hoy?", E.Happy, [("¡Es una sorpresa!", E.Happy), ("¡Traeré tu comida favorita!", E.Happy)], K.Stats, S.Hunger, I.Low));
        dialogueStructs.Add(new("Mi pancita está feliz.", E.Happy, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("¡Ja, ja, ja, la comida estaba deliciosa!", E.Happy, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("¡Rico, rico, me encanta tu comida!", E.Funny, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("¡Gracias por la comida!", E.Lively, null, K.Stats, S.Hunger, I.VeryLow));
        dialogueStructs.Add(new("¡Disfruté mucho la comida!", E.Happy, null, K.Stats, S.Hunger, I.VeryLow));
        // Happiness block, indices 47 to 54. The need names the stat, while the intensity grades
        // how much it is lacking, so the sad lines are Medium to VeryHigh and the grateful ones
        // Low or VeryLow.
        dialogueStructs.Add(new("Te extrañé hoy...", E.Sad, [("Yo también te extrañé.", E.Happy), ("No estés triste, estoy aquí.", E.Happy)], K.Stats, S.Happiness, I.Medium));
        dialogueStructs.Add(new("No estoy feliz ahora...", E.Sad, null, K.Stats, S.Happiness, I.High));
        dialogueStructs.Add(new("¡Juguemos algunos juegos!", E.Happy, null, K.Stats, S.Happiness, I.Medium));
        dialogueStructs.Add(new("No quiero estar solo...", E.Sad, null, K.Stats, S.Happiness, I.VeryHigh));
        dialogueStructs.Add(new("¡Gracias por estar aquí!", E.Happy, null, K.Stats, S.Happiness, I.Low));
        dialogueStructs.Add(new("¡Lo que más me gusta es cuando estás aquí!", E.Happy, null, K.Stats, S.Happiness, I.Low));
        dialogueStructs.Add(new("¡Estemos juntos todo el día!", E.Happy, null, K.Stats, S.Happiness, I.VeryLow));
        dialogueStructs.Add(new("¿Te gusta estar conmigo?", E.Happy, [("¡Me encanta estar contigo!", E.Lively), ("Es divertido.", E.Happy)], K.Stats, S.Happiness, I.VeryLow));
        // Energy block, indices 55 to 61. VeryHigh marks a character too tired to talk or open its
        // eyes, High one that is tired or sleepy, and Low one still ready to play.
        dialogueStructs.Add(new("No quiero hablar contigo...", E.Cry, null, K.Stats, S.Energy, I.VeryHigh));
        dialogueStructs.Add(new("No puedo abrir los ojos...", E.Cry, null, K.Stats, S.Energy, I.VeryHigh));
        dialogueStructs.Add(new("Estoy cansado...", E.Sad, null, K.Stats, S.Energy, I.High));
        dialogueStructs.Add(new("Quiero dormir...", E.Sad, null, K.Stats, S.Energy, I.High));
        dialogueStructs.Add(new("No sé si quiero dormir ahora...", E.Confused, null, K.Stats, S.Energy, I.Medium));
        dialogueStructs.Add(new("Tengo sueño...", E.NONE, null, K.Stats, S.Energy, I.High));
        dialogueStructs.Add(new("¿Tenemos una pelea de almohadas?", E.Happy, [("¡Yo ganaré!", E.Lively), ("¡Detrás de ti!", E.Happy)], K.Stats, S.Energy, I.Low));
        // Hygiene block, indices 62 to 72. Bad smell and dirt are High, wanting warm water or soap
        // is Medium, and the fresh, scented lines that close the table are VeryLow.
        dialogueStructs.Add(new("¿Puedes oler eso?", E.Embarrassed, [("¡Necesitas una ducha!", E.Funny), ("Creo que es hora de bañarse...", E.Happy)], K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("¡Me gustaría darme una ducha!", E.Sad, [("¡Llenemos la bañera!", E.Happy), ("Burbujas y burbujas, ¡vamos!", E.Happy)], K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("Me siento sucio.", E.Sad, null, K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("No me gusta cómo huelo...", E.Sad, null, K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("Estas mosquitas me siguen a todas partes...", E.Funny, null, K.Stats, S.Hygiene, I.High));
        dialogueStructs.Add(new("¡Me encantaría un baño con agua tibia!", E.Lively, null, K.Stats, S.Hygiene, I.Medium));
        dialogueStructs.Add(new("¡Necesito un jabón perfumado!", E.Happy, null, K.Stats, S.Hygiene, I.Medium));
        dialogueStructs.Add(new("¡Qué rico, huelo a rosas!", E.Happy, null, K.Stats, S.Hygiene, I.VeryLow));
        dialogueStructs.Add(new("¡Huelo tan bien que las abejas podrían confundirme con miel!", E.Funny, null, K.Stats, S.Hygiene, I.VeryLow));
        dialogueStructs.Add(new("¡Me encanta este olor!", E.NONE, null, K.Stats, S.Hygiene, I.VeryLow));
        dialogueStructs.Add(new("¡Las burbujas son divertidas!", E.NONE, null, K.Stats, S.Hygiene, I.VeryLow));
    }
}
