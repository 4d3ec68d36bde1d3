/*
 * Holds the wording that Task.Describe copies into a task when it is initialised. Describe looks
 * up the array by the task's class name, puts the target in place of "{0}" and stores each entry
 * with its index as the language. Task.CurrentDescription later picks the stored entry to show, so
 * the order of entries decides which language a text appears under. Targets and reward amounts are
 * set in the task classes; only the target is inserted here, while reward amounts are typed into
 * the sentences and must be kept equal by hand.
 */
namespace Zulos.Progression;

/// <summary>
/// The texts of every task kind: one entry per language in the order English, Portuguese, Spanish, Italian (the
/// jump task has the first two only). A description holds "{0}" where the target goes.
/// </summary>
public static class TaskTexts
{
    /// <summary>
    /// Keys must equal GetType().Name of the task, which nameof keeps true through a rename; a kind
    /// with no key makes the lookup in Describe throw. Describe reads at most LANGUAGES entries and
    /// stops sooner when an array is shorter. Only descriptions have "{0}" replaced, so a
    /// placeholder in a title or reward would be shown as it stands. For PurchaseFurnitureTask,
    /// target 2 and index 0 give "Purchase 2 furnitures!" with the 2 inside the colour tag. The
    /// arrays are shared by all tasks of a kind, so treat them as read-only.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, TaskText[]> Kinds = new Dictionary<string, TaskText[]>
    {
        [nameof(InteractWithNubiTask)] =
        [
            new("Interact With Zulo", "Interact with any of your Zulos <color=#FF4593>{0}</color> times", "20% + happiness."),
            new("Interaja com Zulo", "Interaja com qualquer Zulo <color=#FF4593>{0}</color> vezes", "20% + felicidade."),
            new("Interactuar con Zulo", "Interactuar con cualquier Zulo <color=#FF4593>{0}</color> veces", "20% + felicidad."),
            new("Interagisci con l'Zulo", "Interagisci con qualsiasi Zulo <color=#FF4593>{0}</color> volte", "20% + felicità."),
        ],
        [nameof(FeedNubiTask)] =
        [
            new("Feed Zulos", "Feed any of your Zulos <color=#FF4593>{0}</color> times!", "Get 150 coins!"),
            new("Alimente Zulos", "Alimente qualquer Zulo <color=#FF4593>{0}</color> vezes!", "Ganhe 150 moedas!"),
            new("Alimentar a los Zulos", "Alimenta a cualquier Zulo <color=#FF4593>{0}</color> veces!", "Gana 150 monedas!"),
            new("Nutri gli Zulo", "Dai da mangiare a qualsiasi Zulo <color=#FF4593>{0}</color> volte!", "Ottieni 150 monete!"),
        ],
        [nameof(SetOutfitsTask)] =
        [
            new("Set Outfits", "Change characters outfits <color=#FF4593>{0}</color> times!", "Get 100 coins!"),
            new("Mude Roupas", "Mude roupas dos personagens <color=#FF4593>{0}</color> vezes!", "Ganhe 100 moedas!"),
            new("Cambiarse de ropa", "Cambiar la ropa de los personajes <color=#FF4593>{0}</color> veces!", "Gana 100 monedas!"),
            new("Cambiare vestiti", "Cambia i vestiti dei personaggi <color=#FF4593>{0}</color> volte!", "Ottieni 100 monete!"),
        ],
        [nameof(PurchaseOutfitsTask)] =
        [
            new("Buy Outfits", "Buy any outfits <color=#FF4593>{0}</color> times!", "Get 150 coins!"),
            new("Compre Roupas", "Compre qualquer roupa <color=#FF4593>{0}</color> vezes!", "Ganhe 150 moedas!"),
            new("Comprar ropa", "Comprar cualquier ropa <color=#FF4593>{0}</color> veces!", "Gana 150 monedas!"),
            new("Acquista vestiti", "Compra dei vestiti <color=#FF4593>{0}</color> volte!", "Guadagna 150 monete!"),
        ],
        [nameof(PlayMiniGamesTask)] =
        [
            new("Play Mini Games", "Play Any MiniGames <color=#FF4593>{0}</color> times!", "Get 100 coins!"),
            new("Jogue Mini Games", "Jogue qualquer MiniGame <color=#FF4593>{0}</color> vezes!", "Ganhe 100 moedas!"),
            new("Jugar minijuegos", "Juega cualquier minijuego <color=#FF4593>{0}</color> veces!", "¡Gana 100 monedas!"),
            new("Gioca ai minigiochi", "Gioca a qualsiasi minigioco <color=#FF4593>{0}</color> volte!", "Guadagna 100 monete!"),
        ],
        [nameof(PlayCakeRabbitTask)] =
        [
            new("Play Vidozavo", "Play Vidozavo <color=#FF4593>{0}</color> times!", "Get 100 coins!"),
            new("Jogue Vidozavo", "Jogue Vidozavo <color=#FF4593>{0}</color> vezes!", "Ganhe 100 moedas!"),
            new("Jugar Vidozavo", "Jugar Vidozavo <color=#FF4593>{0}</color> veces!", "¡Gana 100 monedas!"),
            new("Gioca a Vidozavo", "Gioca a Vidozavo <color=#FF4593>{0}</color> volte!", "Guadagna 100 monete!"),
        ],
        [nameof(PlayFoodTowerTask)] =
        [
            new("Play Ruzaravu", "Play Ruzaravu <color=#FF4593>{0}</color> times!", "Get 100 coins!"),
            new("Jogue Ruzaravu", "Jogue Ruzaravu <color=#FF4593>{0}</color> vezes!", "Ganhe 100 moedas!"),
            new("Jugar Ruzaravu", "Jugar Ruzaravu <color=#FF4593>{0}</color> veces!", "¡Consigue 100 monedas!"),
            new("Gioca a Ruzaravu", "Gioca a Ruzaravu <color=#FF4593>{0}</color> volte!", "Ottieni 100 monete!"),
        ],
        [nameof(PlayTileMatchTask)] =
        [
            new("Play Warehouse", "Play Warehouse <color=#FF4593>{0}</color> times!", "Get 100 coins!"),
            new("Jogue Warehouse", "Jogue Warehouse <color=#FF4593>{0}</color> vezes!", "Ganhe 100 moedas!"),
            new("Juega Warehouse", "Juega Warehouse <color=#FF4593>{0}</color> veces!", "¡Gana 100 monedas!"),
            new("Giocare Warehouse", "Giocare Warehouse <color=#FF4593>{0}</color> volte!", "Guadagna 100 monete!"),
        ],
        [nameof(PlayMemoryGameTask)] =
        [
            new("Play DorAva", "Play DorAva <color=#FF4593>{0}</color> times!", "Get 100 coins!"),
            new("Jogue DorAva", "Jogue DorAva <color=#FF4593>{0}</color> vezes", "Ganhe 100 moedas!"),
            new("Jugar DorAva", "Jugar DorAva <color=#FF4593>{0}</color> veces!", "¡Gana 100 monedas!"),
            new("Giocare DorAva", "Giocare DorAva <color=#FF4593>{0}</color> volte!", "Guadagna 100 monete!"),
        ],
        [nameof(PlayOutfitMatchTask)] =
        [
            new("Play DerOdeZera", "Play DerOdeZera <color=#FF4593>{0}</color> times!", "Get 100 coins!"),
            new("Jogue DerOdeZera", "Jogue DerOdeZera <color=#FF4593>{0}</color> vezes!", "Ganhe 100 moedas!"),
            new("Juega DerOdeZera", "Juega DerOdeZera <color=#FF4593>{0}</color> veces!", "¡Gana 100 monedas!"),
            new("Giocare DerOdeZera", "Giocare DerOdeZera <color=#FF4593>{0}</color> volte!", "Guadagna 100 monete!"),
        ],
        [nameof(WatchInterstitialTask)] =
        [
            new("Watch Short Ads", "Watch any short ADs <color=#FF4593>{0}</color> times!", "Get 250 coins!"),
            new("Assista Curtos ADs", "Assista qualquer anúncio curto <color=#FF4593>{0}</color> vezes!", "Ganhe 250 moedas!"),
            new("Ver anuncios cortos", "Mira cualquier anuncio corto <color=#FF4593>{0}</color> veces!", "¡Gana 250 monedas!"),
            new("Guarda brevi annunci pubblicitari", "Guarda qualsiasi breve annuncio <color=#FF4593>{0}</color> volte!", "Guadagna 250 monete!"),
        ],
        [nameof(WatchRewardedTask)] =
        [
            new("Watch Long Ads", "Watch any Long ADs <color=#FF4593>{0}</color> times!", "Get 350 coins!"),
            new("Assista ADs Longos", "Assista qualquer ADs longo <color=#FF4593>{0}</color> vezes!", "Ganhe 350 moedas!"),
            new("Ver anuncios largos", "Mire los anuncios largos <color=#FF4593>{0}</color> veces!", "¡Gana 350 monedas!"),
            new("Guarda gli annunci pubblicitari lunghi", "Guarda eventuali annunci pubblicitari lunghi <color=#FF4593>{0}</color> volte!", "Guadagna 350 monete!"),
        ],
        [nameof(SpendMoneyTask)] =
        [
            new("Spend Money", "Spend <color=#FF4593>{0}</color> on any products!", "Get 150 coins!"),
            new("Gaste Dinheiro", "Gaste <color=#FF4593>{0}</color> em qualquer produto!", "Ganhe 150 moedas!"),
            new("Gastar dinero", "Gastar <color=#FF4593>{0}</color> en cualquier producto!", "Gana 150 monedas!"),
            new("Spendere soldi", "Spendere <color=#FF4593>{0}</color> in qualsiasi prodotto!", "Ottieni 150 monete!"),
        ],
        [nameof(DoPurchasesTask)] =
        [
            new("Buy Items", "Buy any items <color=#FF4593>{0}</color> times!", "Get 150 coins!"),
            new("Compre Itens", "Compre qualquer item <color=#FF4593>{0}</color> vezes!", "Ganhe 150 moedas!"),
            new("Comprar artículos", "Compra cualquier artículo <color=#FF4593>{0}</color> veces!", "¡Gana 150 monedas!"),
            new("Acquista oggetti", "Acquista qualsiasi oggetto <color=#FF4593>{0}</color> volte!", "Guadagna 150 monete!"),
        ],
        [nameof(PurchaseFurnitureTask)] =
        [
            new("Purchase Furniture", "Purchase <color=#FF4593>{0}</color> furnitures!", "Get 250 coins!"),
            new("Compre Mobília", "Compre <color=#FF4593>{0}</color> mobílias!", "Ganhe 250 moedas!"),
            new("Comprar Muebles", "Comprar <color=#FF4593>{0}</color> muebles!", "Gana 250 monedas!"),
            new("Acquista mobili", "Acquistare <color=#FF4593>{0}</color> mobilia!", "Ottieni 250 monete!"),
        ],
        [nameof(PurchaseDecoTask)] =
        [
            new("Purchase Decoration", "Purchase <color=#FF4593>{0}</color> decorations!", "Get 150 coins!"),
            new("Compre Decoração", "Compre <color=#FF4593>{0}</color> decorações!", "Ganhe 150 moedas!"),
            new("Comprar Decoración", "Comprar <color=#FF4593>{0}</color> decoraciones!", "¡Gana 150 monedas!"),
            new("Acquistare Decorazione", "Acquistare <color=#FF4593>{0}</color> decorazioni!", "Ottieni 150 monete!"),
        ],
        [nameof(JumpNubiTask)] =
        [
            new("Zulo Jumps", "Make any of your Zulos Jump <color=#FF4593>{0}</color> times", "Get 150 coins!"),
            new("Pulos Zulo", "Faça qualquer Zulo pular <color=#FF4593>{0}</color> vezes", "Ganhe 150 moedas!"),
        ],
    };

    /// <summary>A kind's title, goal sentence template and reward sentence in one language.</summary>
    public readonly record struct TaskText(string name, string description, string reward);
}
