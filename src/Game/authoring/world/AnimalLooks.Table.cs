/*
 * Supplies the drawing recipe of an animal kind, built on demand and then kept. A request enters
 * at Base, which looks in the cache and calls Make only on a miss. Make picks the arm for that
 * kind, and With applies the arm's adjustments to a starting look. Base then stores the finished
 * AnimalLook and returns that same object on later requests. The cached looks are mutable and
 * shared, so code that wants a variant has to work on a Clone. A kind with no arm of its own still
 * gets a look, from the last arm.
 */
using ManureManor.Game.Data;

namespace ManureManor.Game.Authoring.World;

public static partial class AnimalLooks
{
    /// <summary>
    /// Keeps one finished look per kind, filled by Base as kinds are asked for, so a kind that
    /// nobody requests is not built. An entry is the live object, not a snapshot: setting Special
    /// on the look stored for Cow would make Cow special for later callers too, whereas
    /// AnimalLook.Clone copies the fields into a new object and leaves the entry alone. A
    /// Dictionary does not support a write alongside other access, so requests that may add an
    /// entry must not run on several threads at the same time.
    /// </summary>
    static readonly Dictionary<AnimalTranslationType, AnimalLook> cache = new();

    /// <summary>
    /// Finds the plain look of a kind and builds it only when the cache has no entry for it. Two
    /// requests for Fox return one and the same object, and just the first of them runs the Fox arm
    /// of Make. Callers need to treat the result as read-only and Clone it before changing
    /// anything. No kind is refused: a value that Make does not list gets the fallback look, which
    /// is then cached under that value like any other, so the lack of a recipe shows in the drawing
    /// and not as an error.
    /// </summary>
    static AnimalLook Base(AnimalTranslationType kind)
    {
        // On a miss TryGetValue leaves look null, and the chained assignment takes effect from the
        // right: Make builds the look, the variable receives it, and the cache stores it under
        // kind. The first request for Panda goes through all three steps; on the second
        // TryGetValue fills the variable and the rest is skipped. Make finishes before anything is
        // stored, so if it throws, the cache holds no half-made entry and the next request tries
        // again. Either way the variable is set once the line has completed.
        if (!cache.TryGetValue(kind, out var look)) cache[kind] = look = Make(kind);
        // The caller receives the cached reference, with no copy made on the way out. Raising the
        // NeckStretch of the returned Giraffe look from 1.7 to 2, for example, would last as long
        // as the cache entry and reach each holder of that look, including those who fetched it
        // earlier.
        return look;
    }

    /// <summary>
    /// Chooses the recipe by kind; only the matching arm runs. An arm states what differs from its
    /// starting look, and a field it leaves out keeps the starting value. Seal sets Plan to
    /// Reptile, Tail to Fin and LegLength to 0.08, replacing whatever the start gave, but does not
    /// touch BodyWidth. Sizes are world units: Elephant's BodyWidth of 1.45 is 0.2 more than the
    /// 1.25 AnimalLook declares. A new kind needs an arm above the last one, since the discard arm
    /// catches the rest with a generic look where a switch without it would throw.
    /// </summary>
    static AnimalLook Make(AnimalTranslationType kind) => kind switch
    {
        AnimalTranslationType.Cow => With(Q("#fbf7ef", "#3b3030", "#f7c6c6"), l => { l.Pattern = CoatPattern.Patch; l.Horns = HornShape.Small; l.Ears = EarShape.Side; l.Snout = SnoutShape.Muzzle; l.Tail = TailShape.Tuft; l.Accent = C("#f4b3b8"); }),
        AnimalTranslationType.Pig => With(Q("#f7b3c2", "#e07f98"), l => { l.Snout = SnoutShape.Disc; l.Ears = EarShape.Pointy; l.Tail = TailShape.Curly; l.BodyWidth = 1.2f; l.LegLength = 0.26f; l.Accent = C("#e58aa2"); }),
        AnimalTranslationType.Sheep => With(Q("#fbfaf4", "#4a3d3a"), l => { l.Pattern = CoatPattern.Wool; l.Ears = EarShape.Side; l.Tail = TailShape.Short; l.Accent = C("#4a3d3a"); }),
        AnimalTranslationType.Chicken => With(B("#ffffff"), l => { l.Comb = true; l.Accent = C("#e2463c"); }),
        AnimalTranslationType.Ram => With(Q("#efe6d2", "#5a4636"), l => { l.Pattern = CoatPattern.Wool; l.Horns = HornShape.Curl; l.Ears = EarShape.Side; l.Tail = TailShape.Short; l.Accent = C("#c9a977"); }),
        AnimalTranslationType.Rabbit => With(U("#e9dccb", "#a37e62", "#fff7ee"), l => { l.Ears = EarShape.Long; l.Tail = TailShape.Fluffy; l.Whiskers = true; l.Accent = C("#f5a3b5"); }),
        AnimalTranslationType.Horse => With(Q("#b7773f", "#5a3419"), l => { l.Mane = true; l.Ears = EarShape.Pointy; l.Snout = SnoutShape.Long; l.Tail = TailShape.Long; l.LongNeck = true; l.LegLength = 0.46f; }),
        AnimalTranslationType.Duck => With(B("#ffe066", "#f08a24"), l => { l.Snout = SnoutShape.FlatBeak; l.Tail = TailShape.Short; }),
        AnimalTranslationType.Goose => With(B("#f6f6f3", "#f08a24"), l => { l.Snout = SnoutShape.FlatBeak; l.LongNeck = true; l.Tail = TailShape.Short; }),
        AnimalTranslationType.Turkey => With(B("#8a5a3c", "#f0b23a"), l => { l.Tail = TailShape.Fan; l.Comb = true; l.Accent = C("#d6473a"); l.BodyWidth = 1.05f; }),
        AnimalTranslationType.Goat => With(Q("#e9e2d6", "#6b5644"), l => { l.Horns = HornShape.Back; l.Ears = EarShape.Side; l.Snout = SnoutShape.Muzzle; l.Tail = TailShape.Short; l.Crest = true; }),
        AnimalTranslationType.Donkey => With(Q("#9c9499", "#4b4247", "#e9e4e6"), l => { l.Ears = EarShape.Long; l.Mane = true; l.Snout = SnoutShape.Long; l.Tail = TailShape.Tuft; }),
        AnimalTranslationType.Cat => With(Q("#f3a451", "#b8621d", "#fff1de"), l => { l.Ears = EarShape.Pointy; l.Pattern = CoatPattern.Stripes; l.Whiskers = true; l.Tail = TailShape.Long; l.BodyWidth = 1.05f; }),
        AnimalTranslationType.Dog => With(Q("#d8a56d", "#7b4a26", "#fff0dc"), l => { l.Ears = EarShape.Floppy; l.Snout = SnoutShape.Muzzle; l.Tail = TailShape.Thin; l.Pattern = CoatPattern.Patch; }),
        AnimalTranslationType.Bear => With(Q("#8a5a36", "#4b2d18", "#c99a6e"), l => { l.Ears = EarShape.Round; l.Snout = SnoutShape.Muzzle; l.Tail = TailShape.Short; l.BodyWidth = 1.35f; l.BodyHeight = 0.9f; l.HeadSize = 0.52f; }),
        AnimalTranslationType.Doe => With(Q("#c98a52", "#6e4223", "#f6e2c7"), l => { l.Ears = EarShape.Big; l.Pattern = CoatPattern.Dots; l.Tail = TailShape.Short; l.LegLength = 0.46f; l.LegWidth = 0.11f; }),
        AnimalTranslationType.Zebra => With(Q("#fbfbfb", "#2c2a2e"), l => { l.Pattern = CoatPattern.Stripes; l.Mane = true; l.Ears = EarShape.Pointy; l.Snout = SnoutShape.Long; l.Tail = TailShape.Tuft; l.LegLength = 0.44f; }),
        AnimalTranslationType.Giraffe => With(Q("#f3c25a", "#a8652b"), l => { l.Pattern = CoatPattern.Spots; l.LongNeck = true; l.NeckStretch = 1.7f; l.Horns = HornShape.Small; l.Ears = EarShape.Side; l.LegLength = 0.55f; l.LegWidth = 0.12f; l.Tail = TailShape.Tuft; }),
        AnimalTranslationType.Vulture => With(B("#5a4a44", "#d9b08c"), l => { l.Snout = SnoutShape.HookBeak; l.Crest = true; l.Tail = TailShape.Short; l.Belly = C("#f2e4d2"); }),
        AnimalTranslationType.Elephant => With(Q("#a9aab8", "#6f7083"), l => { l.Ears = EarShape.Big; l.Snout = SnoutShape.Trunk; l.Horns = HornShape.Tusks; l.BodyWidth = 1.45f; l.BodyHeight = 0.95f; l.HeadSize = 0.55f; l.LegWidth = 0.22f; l.Tail = TailShape.Thin; }),
        AnimalTranslationType.Coala => With(U("#a8a8b0", "#55555f", "#e7e7ec"), l => { l.Ears = EarShape.Big; l.Snout = SnoutShape.Muzzle; l.Accent = C("#3a3438"); }),
        AnimalTranslationType.Panda => With(Q("#fbfbf7", "#2c2a2e"), l => { l.Pattern = CoatPattern.Patch; l.Mask = true; l.Ears = EarShape.Round; l.Tail = TailShape.Short; l.BodyHeight = 0.9f; l.HeadSize = 0.52f; }),
        AnimalTranslationType.Hippo => With(Q("#9a8bb0", "#6a5c80", "#e6b8c8"), l => { l.Ears = EarShape.Tiny; l.Snout = SnoutShape.Muzzle; l.BodyWidth = 1.5f; l.BodyHeight = 0.88f; l.HeadSize = 0.55f; l.LegLength = 0.24f; l.LegWidth = 0.22f; l.Tail = TailShape.Short; }),
        AnimalTranslationType.Monkey => With(U("#9a6337", "#5b3519", "#f2cfa4"), l => { l.Ears = EarShape.Side; l.Snout = SnoutShape.Muzzle; l.Tail = TailShape.Curly; }),
        AnimalTranslationType.Hedgehog => With(Q("#8d6a4e", "#4d3423", "#f2d3b3"), l => { l.Pattern = CoatPattern.Spikes; l.Ears = EarShape.Tiny; l.Snout = SnoutShape.Long; l.Tail = TailShape.None; l.LegLength = 0.16f; l.BodyWidth = 1.05f; }),
        AnimalTranslationType.Peacock => With(B("#2d7fd0", "#f0b23a"), l => { l.Tail = TailShape.Fan; l.Crest = true; l.Accent = C("#2fb36b"); l.Pattern = CoatPattern.Dots; }),
        AnimalTranslationType.Tiger => With(Q("#f08a2c", "#2c2226", "#fff1de"), l => { l.Pattern = CoatPattern.Stripes; l.Ears = EarShape.Round; l.Whiskers = true; l.Snout = SnoutShape.Muzzle; l.Tail = TailShape.Ringed; }),
        AnimalTranslationType.Owl => With(U("#a9784c", "#f0b23a", "#f2dcc0"), l => { l.Ears = EarShape.Pointy; l.Snout = SnoutShape.HookBeak; l.Wings = true; l.Mask = true; l.LegWidth = 0.08f; }),
        AnimalTranslationType.Rhino => With(Q("#9ea0a8", "#6e7079"), l => { l.Horns = HornShape.Nose; l.Ears = EarShape.Pointy; l.Snout = SnoutShape.Muzzle; l.BodyWidth = 1.45f; l.BodyHeight = 0.88f; l.LegWidth = 0.21f; l.Tail = TailShape.Thin; }),
        AnimalTranslationType.Beaver => With(Q("#8b5a33", "#f4f0e4", "#c99a6e"), l => { l.Ears = EarShape.Tiny; l.Snout = SnoutShape.Muzzle; l.Tail = TailShape.Fin; l.LegLength = 0.18f; l.Accent = C("#5a3a24"); }),
        AnimalTranslationType.Tucan => With(B("#2c2a2e", "#ff8b1f"), l => { l.Snout = SnoutShape.LongBeak; l.Belly = C("#fff3b0"); l.Tail = TailShape.Short; }),
        AnimalTranslationType.Kangaroo => With(U("#c9804a", "#7b4a26", "#f2d2ae"), l => { l.Ears = EarShape.Long; l.Snout = SnoutShape.Long; l.Tail = TailShape.Long; l.Pattern = CoatPattern.None; l.LegLength = 0.3f; }),
        AnimalTranslationType.Wolf => With(Q("#8f95a3", "#4a4e5a", "#e6e8ee"), l => { l.Ears = EarShape.Pointy; l.Snout = SnoutShape.Long; l.Tail = TailShape.Fluffy; l.Mane = false; }),
        AnimalTranslationType.Polar => With(Q("#f7f7f2", "#3a3438", "#ffffff"), l => { l.Ears = EarShape.Round; l.Snout = SnoutShape.Muzzle; l.BodyWidth = 1.4f; l.BodyHeight = 0.9f; l.HeadSize = 0.5f; l.Tail = TailShape.Short; l.Frost = true; }),
        AnimalTranslationType.Pegasus => With(Q("#fbfaff", "#b59cf0"), l => { l.Mane = true; l.Wings = true; l.Ears = EarShape.Pointy; l.Snout = SnoutShape.Long; l.Tail = TailShape.Long; l.LongNeck = true; l.LegLength = 0.46f; l.Accent = C("#b59cf0"); }),
        AnimalTranslationType.Unicorn => With(Q("#fff8fd", "#f28ad0"), l => { l.Mane = true; l.Rainbow = true; l.Horns = HornShape.Spiral; l.Ears = EarShape.Pointy; l.Snout = SnoutShape.Long; l.Tail = TailShape.Long; l.LongNeck = true; l.LegLength = 0.46f; l.Accent = C("#ffd34d"); }),
        AnimalTranslationType.Penguin => With(U("#2c2a35", "#f49a2a", "#ffffff"), l => { l.Ears = EarShape.None; l.Snout = SnoutShape.Beak; l.Wings = true; l.LegWidth = 0.12f; l.LegLength = 0.14f; }),
        AnimalTranslationType.Lama => With(Q("#f1e1c4", "#8a6b4b"), l => { l.Pattern = CoatPattern.Wool; l.LongNeck = true; l.Ears = EarShape.Long; l.Snout = SnoutShape.Muzzle; l.Tail = TailShape.Short; l.Accent = C("#e0563f"); }),
        AnimalTranslationType.Lion => With(Q("#efb35a", "#b86a1f", "#fbe2b5"), l => { l.Mane = true; l.Ears = EarShape.Round; l.Snout = SnoutShape.Muzzle; l.Tail = TailShape.Tuft; l.Whiskers = true; l.Accent = C("#b5591b"); }),
        AnimalTranslationType.Bison => With(Q("#6e4a2e", "#3a2617", "#8c6440"), l => { l.Horns = HornShape.Small; l.Hump = true; l.Mane = true; l.Ears = EarShape.Tiny; l.Snout = SnoutShape.Muzzle; l.BodyWidth = 1.45f; l.BodyHeight = 0.92f; l.Tail = TailShape.Tuft; }),
        AnimalTranslationType.Boar => With(Q("#7a5a46", "#40291c"), l => { l.Snout = SnoutShape.Disc; l.Horns = HornShape.Tusks; l.Ears = EarShape.Pointy; l.Crest = true; l.Tail = TailShape.Thin; l.LegLength = 0.28f; l.Accent = C("#a5745a"); }),
        AnimalTranslationType.Fox => With(Q("#f07a2a", "#3a2a24", "#fff4e6"), l => { l.Ears = EarShape.Pointy; l.Snout = SnoutShape.Long; l.Tail = TailShape.Fluffy; l.BodyWidth = 1.1f; }),
        AnimalTranslationType.Racoon => With(Q("#8f8a94", "#2f2c34", "#d8d4dc"), l => { l.Mask = true; l.Ears = EarShape.Pointy; l.Snout = SnoutShape.Long; l.Tail = TailShape.Ringed; l.LegLength = 0.24f; }),
        AnimalTranslationType.Turtle => With(R("#7fc26b", "#4f7f3a"), l => { l.Pattern = CoatPattern.Shell; l.Tail = TailShape.Short; l.BodyHeight = 0.72f; l.Accent = C("#a5743f"); }),
        AnimalTranslationType.Hamster => With(U("#f0b26c", "#a86a33", "#fff1dc"), l => { l.Ears = EarShape.Round; l.Whiskers = true; l.BodyWidth = 0.9f; l.BodyHeight = 0.82f; l.LegLength = 0.14f; }),
        AnimalTranslationType.Mouse => With(Q("#b9b6c2", "#6d6977", "#f5d8e0"), l => { l.Ears = EarShape.Big; l.Whiskers = true; l.Snout = SnoutShape.Long; l.Tail = TailShape.Long; l.BodyWidth = 0.95f; l.LegLength = 0.16f; l.Accent = C("#f5a3b5"); }),
        AnimalTranslationType.Parrot => With(B("#e2463c", "#ffd34d"), l => { l.Snout = SnoutShape.HookBeak; l.Tail = TailShape.Long; l.Accent = C("#2d7fd0"); l.Belly = C("#ffd34d"); }),
        AnimalTranslationType.Squirrel => With(U("#c8662c", "#7a3a14", "#fbe0c2"), l => { l.Ears = EarShape.Pointy; l.Tail = TailShape.Fluffy; l.BodyWidth = 0.8f; }),
        AnimalTranslationType.Bee => With(Bug("#ffd23a"), l => { l.Pattern = CoatPattern.Stripes; l.Wings = true; l.Tail = TailShape.Stinger; }),
        AnimalTranslationType.Butterfly => With(Bug("#7b5ad0", "#3a2f2f"), l => { l.Wings = true; l.Accent = C("#ff9bd2"); l.Pattern = CoatPattern.Dots; l.BodyWidth = 0.7f; l.BodyHeight = 0.36f; }),
        AnimalTranslationType.Ladybug => With(Bug("#e23b34"), l => { l.Pattern = CoatPattern.Spots; l.Pattern = CoatPattern.Dots; l.Feature = C("#2c2a2e"); l.BodyHeight = 0.7f; }),
        AnimalTranslationType.Killerwhale => With(F("#2c2a35", "#2c2a35"), l => { l.Belly = C("#ffffff"); l.Crest = true; l.BodyWidth = 1.5f; }),
        AnimalTranslationType.Nemo => With(F("#ff8a2a", "#ffffff"), l => { l.Pattern = CoatPattern.Stripes; l.BodyWidth = 1.05f; }),
        AnimalTranslationType.Tuna => With(F("#4f6fa8", "#ffd34d"), l => { l.Belly = C("#dfe7f5"); }),
        AnimalTranslationType.Walrus => With(Q("#b07a5a", "#f6efe2"), l => { l.Horns = HornShape.Tusks; l.Whiskers = true; l.Ears = EarShape.None; l.Snout = SnoutShape.Muzzle; l.LegLength = 0.12f; l.BodyWidth = 1.45f; l.Tail = TailShape.Fin; }),
        AnimalTranslationType.Whale => With(F("#4b7fc7", "#4b7fc7"), l => { l.Belly = C("#dfeaf8"); l.BodyWidth = 1.6f; l.BodyHeight = 0.85f; l.Crest = false; }),
        AnimalTranslationType.Dodo => With(B("#8e8aa3", "#e8c46a"), l => { l.Snout = SnoutShape.HookBeak; l.Tail = TailShape.Fluffy; l.BodyWidth = 1.05f; l.LegWidth = 0.1f; }),
        AnimalTranslationType.Cougar => With(Q("#c99a64", "#5a3a24", "#f6e6cf"), l => { l.Ears = EarShape.Round; l.Snout = SnoutShape.Muzzle; l.Tail = TailShape.Long; l.Whiskers = true; }),
        AnimalTranslationType.Cheetah => With(Q("#f2c45e", "#2c2226", "#fff3d8"), l => { l.Pattern = CoatPattern.Dots; l.Ears = EarShape.Round; l.Tail = TailShape.Ringed; l.Whiskers = true; l.LegLength = 0.42f; l.LegWidth = 0.12f; }),
        AnimalTranslationType.Lynx => With(Q("#d8a774", "#5a3a24", "#f8ead6"), l => { l.Ears = EarShape.Pointy; l.Pattern = CoatPattern.Dots; l.Whiskers = true; l.Tail = TailShape.Short; l.Crest = true; }),
        AnimalTranslationType.Moth => With(Bug("#c9b59a", "#6b5644"), l => { l.Wings = true; l.Pattern = CoatPattern.Dots; l.Accent = C("#e9dcc6"); }),
        AnimalTranslationType.Pantera => With(Q("#34303c", "#f2d14a", "#4a4554"), l => { l.Ears = EarShape.Round; l.Snout = SnoutShape.Muzzle; l.Whiskers = true; l.Tail = TailShape.Long; }),
        AnimalTranslationType.Tit => With(B("#ffd84a", "#3a2f2f"), l => { l.Accent = C("#3b78d0"); l.Crest = true; l.Tail = TailShape.Short; l.BodyWidth = 0.8f; }),
        AnimalTranslationType.Flamingo => With(B("#f59ab8", "#2c2a2e"), l => { l.Snout = SnoutShape.HookBeak; l.LongNeck = true; l.NeckStretch = 1.3f; l.LegLength = 0.6f; l.Tail = TailShape.Short; }),
        AnimalTranslationType.Pelican => With(B("#fbfaf4", "#f5b63a"), l => { l.Snout = SnoutShape.Pouch; l.Tail = TailShape.Short; l.BodyWidth = 1.05f; }),
        AnimalTranslationType.Puffer => With(F("#f2d36a", "#c99a40"), l => { l.Pattern = CoatPattern.Spikes; l.BodyWidth = 0.95f; l.BodyHeight = 0.9f; }),
        AnimalTranslationType.Sparrow => With(B("#a5744a", "#e8c46a"), l => { l.Tail = TailShape.Short; l.Belly = C("#efe1cc"); l.BodyWidth = 0.8f; }),
        AnimalTranslationType.Stork => With(B("#fbfaf4", "#e2463c"), l => { l.Snout = SnoutShape.LongBeak; l.LongNeck = true; l.LegLength = 0.6f; l.Accent = C("#2c2a2e"); l.Tail = TailShape.Short; }),
        AnimalTranslationType.Camel => With(Q("#deb273", "#8a6134"), l => { l.Hump = true; l.LongNeck = true; l.Ears = EarShape.Tiny; l.Snout = SnoutShape.Muzzle; l.LegLength = 0.5f; l.Tail = TailShape.Tuft; }),
        AnimalTranslationType.Cameleon => With(R("#6cc24a", "#3a7a2a"), l => { l.Crest = true; l.Tail = TailShape.Curly; l.Pattern = CoatPattern.Stripes; }),
        AnimalTranslationType.Scorpio => With(Bug("#c9772e", "#6b3a14"), l => { l.Tail = TailShape.Stinger; l.Horns = HornShape.Wide; l.Antennae = false; }),
        AnimalTranslationType.Skunk => With(Q("#2f2c34", "#ffffff", "#4a4652"), l => { l.Pattern = CoatPattern.Stripes; l.Ears = EarShape.Round; l.Tail = TailShape.Fluffy; l.LegLength = 0.22f; l.Accent = C("#ffffff"); }),
        AnimalTranslationType.Spider => With(Bug("#3a2f3f", "#e2463c"), l => { l.Antennae = false; l.Pattern = CoatPattern.Dots; l.LegLength = 0.3f; }),
        AnimalTranslationType.Shark => With(F("#8fa0b5", "#8fa0b5"), l => { l.Belly = C("#eef2f7"); l.Crest = true; l.Horns = HornShape.None; l.BodyWidth = 1.55f; }),
        AnimalTranslationType.Lizard => With(R("#8ccf4f", "#4f8a2a"), l => { l.Pattern = CoatPattern.Dots; }),
        AnimalTranslationType.Mammoth => With(Q("#8a5a36", "#f6efe2", "#6e4423"), l => { l.Ears = EarShape.Side; l.Snout = SnoutShape.Trunk; l.Horns = HornShape.Tusks; l.Pattern = CoatPattern.Wool; l.Hump = true; l.BodyWidth = 1.5f; l.BodyHeight = 0.98f; l.HeadSize = 0.56f; l.LegWidth = 0.23f; l.Tail = TailShape.Tuft; }),
        AnimalTranslationType.Polarfox => With(Q("#f7f8fb", "#3a3438", "#ffffff"), l => { l.Ears = EarShape.Pointy; l.Snout = SnoutShape.Long; l.Tail = TailShape.Fluffy; l.Frost = true; }),
        AnimalTranslationType.Reindeer => With(Q("#a5714a", "#5a3a24", "#f2e0c8"), l => { l.Horns = HornShape.Antlers; l.Ears = EarShape.Side; l.Snout = SnoutShape.Muzzle; l.LegLength = 0.44f; l.Tail = TailShape.Short; l.Accent = C("#e2463c"); }),
        AnimalTranslationType.Seal => With(F("#9ea6b5", "#7a8294"), l => { l.HeadSize = 0.42f; l.Whiskers = true; l.Plan = BodyPlan.Reptile; l.Tail = TailShape.Fin; l.LegLength = 0.08f; }),
        AnimalTranslationType.Ceber => With(Q("#4a3d3a", "#e2463c", "#6e5d58"), l => { l.ThreeHeads = true; l.Ears = EarShape.Pointy; l.Snout = SnoutShape.Long; l.Tail = TailShape.Thin; l.Fire = true; }),
        AnimalTranslationType.Frog => With(R("#6fcf4f", "#3a7a2a"), l => { l.Tail = TailShape.None; l.BodyWidth = 0.95f; l.BodyHeight = 0.62f; l.HeadSize = 0.46f; l.Pattern = CoatPattern.Dots; l.LegWidth = 0.16f; }),
        AnimalTranslationType.Monkfish => With(F("#6e5a7a", "#ffe066"), l => { l.Antennae = true; l.Snout = SnoutShape.Muzzle; l.BodyWidth = 1.05f; l.BodyHeight = 0.85f; }),
        AnimalTranslationType.Snowman => With(U("#ffffff", "#f49a2a", "#ffffff"), l => { l.Ears = EarShape.None; l.Snout = SnoutShape.Long; l.Frost = true; l.LegLength = 0.02f; l.Accent = C("#e2463c"); }),
        AnimalTranslationType.Woodpecker => With(B("#2c2a2e", "#b9b6c2"), l => { l.Snout = SnoutShape.LongBeak; l.Crest = true; l.Accent = C("#e2463c"); l.Belly = C("#ffffff"); l.Tail = TailShape.Short; }),
        AnimalTranslationType.Eagle => With(B("#6e4a2e", "#ffd34d"), l => { l.Snout = SnoutShape.HookBeak; l.Belly = C("#6e4a2e"); l.Crest = false; l.Mask = true; l.Tail = TailShape.Short; }),
        AnimalTranslationType.Fennel => With(Q("#f2cf8c", "#b98645", "#fff6e6"), l => { l.Ears = EarShape.Big; l.Snout = SnoutShape.Long; l.Tail = TailShape.Fluffy; l.BodyWidth = 1f; }),
        AnimalTranslationType.Griffin => With(Q("#d9a24a", "#ffd34d", "#fbe2b5"), l => { l.Wings = true; l.Snout = SnoutShape.HookBeak; l.Ears = EarShape.Pointy; l.Tail = TailShape.Tuft; l.Crest = true; }),
        AnimalTranslationType.Coyot => With(Q("#c9a27a", "#6b5644", "#f2e4d2"), l => { l.Ears = EarShape.Pointy; l.Snout = SnoutShape.Long; l.Tail = TailShape.Fluffy; }),
        AnimalTranslationType.Phoenix => With(B("#ff7a2a", "#ffd34d"), l => { l.Fire = true; l.Crest = true; l.Tail = TailShape.Fan; l.Belly = C("#ffd34d"); l.Accent = C("#e2463c"); }),
        AnimalTranslationType.Jellyfish => With(U("#d8a8ff", "#9a6ad0", "#f2e0ff"), l => { l.Plan = BodyPlan.Fish; l.Antennae = true; l.Tail = TailShape.None; l.BodyWidth = 1f; l.BodyHeight = 0.8f; }),
        AnimalTranslationType.Seahorse => With(U("#ffb347", "#d9772a", "#ffe0a8"), l => { l.Snout = SnoutShape.Long; l.Crest = true; l.Tail = TailShape.Curly; l.LegLength = 0f; }),
        AnimalTranslationType.Buffalo => With(Q("#5a4a44", "#2f2624", "#76645c"), l => { l.Horns = HornShape.Wide; l.Ears = EarShape.Side; l.Snout = SnoutShape.Muzzle; l.BodyWidth = 1.45f; l.BodyHeight = 0.9f; l.Tail = TailShape.Tuft; }),
        AnimalTranslationType.Dolphin => With(F("#7fa6d8", "#7fa6d8"), l => { l.Belly = C("#eef4fb"); l.Crest = true; l.Snout = SnoutShape.Long; }),
        AnimalTranslationType.Rooster => With(B("#f6efe2", "#f49a2a"), l => { l.Comb = true; l.Tail = TailShape.Fan; l.Accent = C("#e2463c"); l.Belly = C("#e7833a"); }),
        AnimalTranslationType.Badger => With(Q("#8f8a94", "#2c2a2e", "#3a3640"), l => { l.Mask = true; l.Pattern = CoatPattern.Stripes; l.Ears = EarShape.Tiny; l.Snout = SnoutShape.Long; l.LegLength = 0.2f; l.Tail = TailShape.Short; l.Accent = C("#ffffff"); }),
        AnimalTranslationType.Wombat => With(Q("#9a7a5e", "#5a4030"), l => { l.Ears = EarShape.Round; l.Snout = SnoutShape.Muzzle; l.LegLength = 0.18f; l.BodyWidth = 1.2f; l.BodyHeight = 0.82f; l.Tail = TailShape.None; }),
        AnimalTranslationType.Dinosaur => With(R("#7ac26a", "#3f7a3a"), l => { l.Crest = true; l.Pattern = CoatPattern.Spikes; l.LongNeck = true; l.BodyWidth = 1.4f; l.BodyHeight = 0.75f; l.LegLength = 0.36f; l.LegWidth = 0.2f; }),
        AnimalTranslationType.Dragon => With(R("#e2463c", "#ffd34d"), l => { l.Wings = true; l.Horns = HornShape.Back; l.Pattern = CoatPattern.Spikes; l.Fire = true; l.LegLength = 0.32f; }),
        AnimalTranslationType.Yeti => With(U("#eef3fb", "#6d87b5", "#c9d6ee"), l => { l.Ears = EarShape.None; l.Pattern = CoatPattern.Wool; l.Snout = SnoutShape.Muzzle; l.Frost = true; l.BodyWidth = 0.95f; l.BodyHeight = 1.05f; l.Horns = HornShape.Small; }),
        _ => Q("#d8b48a", "#6b5644"),
    };

    /// <summary>
    /// Joins a starting look and its adjustments into a single expression, which is what an arm of
    /// Make's switch has to be. Tuning works in place: for Pig, the look passed in is the one whose
    /// BodyWidth becomes 1.2 and LegLength 0.26, and also the one returned. The look must therefore
    /// belong to this call alone; handing in one already used for another kind would alter that
    /// kind as well. Both arguments must be non-null, because tune is called at once and the
    /// lambdas write straight to the look's fields.
    /// </summary>
    static AnimalLook With(AnimalLook look, Action<AnimalLook> tune)
    {
        // Runs on a look that already has its starting values, so an adjustment wins over the
        // value it meets. The fields are plain and independent, and setting one does not recompute
        // another: Jellyfish switches Plan to Fish and still has to give its own width of 1 and
        // height of 0.8. In the same way Flamingo turns LongNeck on and sets NeckStretch to 1.3,
        // while Stork only turns LongNeck on and keeps the stretch it started with. An exception
        // thrown in a lambda passes up through Make to Base before anything is cached.
        tune(look);
        // An Action returns nothing, so the look has to be passed back here for the switch arm to
        // yield it. It is the same object that came in, now adjusted, and it is the one Base puts
        // in the cache.
        return look;
    }
}
