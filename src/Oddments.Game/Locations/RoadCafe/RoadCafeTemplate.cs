/*
 * Builds the diner as a web of steps, where a find, a drag, a tap or a script's event opens the
 * steps that depend on it. Compose calls one helper per puzzle. Two results cross between helpers:
 * Coffee hands its tip to Jukebox as the coin, and Burger hands its close-up to Vase. Inside a
 * helper, After and Following name what must come first, Then adds what happens on completion, and
 * OnResume restores the end state on a later visit. Scripts such as VaseControl and
 * WomanCoffeControl do the moving and report back through events that complete steps.
 */
namespace Oddments.Locations.RoadCafe;

/// <summary>A diner without its cook, where Odile serves the customers until the doctor comes.</summary>
public sealed class RoadCafeTemplate : LocationTemplate<TextData_RoadCafe>
{
    /// <summary>How far to either side a stage of the cooking is out of sight.</summary>
    private const float OffStage = 18;

    public override LocName LocName => LocName.RoadCafe;

    protected override Location Compose(Composer scene, TextData_RoadCafe texts)
    {
        // Made before the helpers run, because the doctor's script needs the location itself.
        var cafe = new LocRoadCafe();
        scene.Music("workshop");
        Scenery(scene);

        // In plain sight: a wheel, and two of the wall's tiles.
        scene.Findable("doughnut");
        scene.Findable("domino");

        Ant(scene);
        Milkshake(scene);
        // The argument is evaluated first, so the coffee puzzle exists before the jukebox that
        // spends its tip.
        Jukebox(scene, Coffee(scene));
        var cooking = Burger(scene);
        Leaves(scene, texts);
        Vase(scene, cooking);
        Doctor(scene, cafe);
        return cafe;
    }

    /// <summary>
    /// The results of these calls are dropped, so no puzzle step waits for anything set up here.
    /// </summary>
    private static void Scenery(Composer scene)
    {
        scene.Animate("ambience.yaml", looping: "noon");
        scene.Creature("dog", "dog.yaml", "dog");
        scene.Emitter("spout", ParticleStyle.Steam with { Rate = 2, Speed = (0.3f, 0.5f) });
        scene.Wobbles("bell", "bell");
        scene.Wobbles("squelch", "sauces");
        scene.Wobbles("dice", "gumballs");
    }

    /// <summary>Under the cook's hat walks something too small to see without the magnifier.</summary>
    private static void Ant(Composer scene)
    {
        var magnifier = scene.Findable("magnifier");
        var hat = scene.Swipe("hat", to: "hat-aside", "cloth");
        var looked = scene.Tool(magnifier, on: "speck", "reveal").Shows(scene["lens"]);
        // Three conditions hold the ant back: the magnifier found, the hat swiped aside, and the
        // magnifier used on the speck.
        scene.Findable("ant").After(magnifier, hat, looked);
        scene.Room.Add(new HatControl { _lupa = looked.Item, _hat = hat.Item });
    }

    /// <summary>The strawberry goes from the cake into the blender, and from there into the glass.</summary>
    private static void Milkshake(Composer scene)
    {
        // The berry cannot be taken until the dome is open. The same step then serves as the tool
        // for the jug.
        var strawberry = scene.Findable("strawberry").After(scene.Door("dome", opensTo: "dome-off", "glass-clink"));
        // Filling the jug also swaps the switches: the plain one, which only plays the
        // empty-blender response, is hidden, and the live one starts to count.
        var filled = scene.Tool(strawberry, on: "jug-mouth", "splash").Shows(scene["fruit"]).Hides(scene["switch"]);
        var switchedOn = scene.Click("live-switch", "blender").After(filled);
        // Nothing the player does completes this step directly. The hint tracker handed to the
        // drink script below calls its Complete, and pouring waits for that.
        var blended = scene.Step("blended").Following(switchedOn).Hides(scene["fruit"]);
        var poured = Utensil(scene, "jug", to: "over-glass", turn: -100, "pour").Following(blended);
        // The jug starts locked, so that it cannot be carried to the glass before the blending is
        // done.
        poured.Item.disableInteractionAtStart = true;
        var shake = scene
            .Findable("milkshake", new() { disableInteractionAtStart = true })
            .Following(strawberry, filled, blended, poured)
            .Hides(scene["glass"]);
        // The script is added after the steps because it holds their items: the jug as the thing
        // dragged, the milkshake as the cup, and the completion of the blended step.
        var blender = scene["blender"]
            .Add(
                new FreshDrinkControl
                {
                    _animDrinks = [.. scene.Series("whirl").Select(frame => frame.Get<SpriteRenderer>())],
                    _lastState = scene.Renderer("smooth"),
                    _blenderDrag = poured.Item,
                    _stateToFade = scene.Renderer("smooth"),
                    FF_cup = shake.Item,
                    _fillCapsule = scene.Renderer("shake-stream"),
                    _step = blended.Node.Add(new HintStepTracker { OnStepCompleted = blended.Complete }),
                }
            );
        scene.Button("switch", blender.WrongBlenderState, "blender-empty");
        // The order matters: animations left from pressing the switch on an empty jug are stopped
        // before the real blending starts.
        switchedOn.Then(blender.StopAllBlenderAnimations).Then(blender.TurnOnBlender);
        // The stream's node is switched on before the script is told of the placing, so that it is
        // active when the script takes over.
        poured.Then(() => scene["shake-stream"].SetActive(true)).Then(blender.BlenderPlaced);
    }

    /// <summary>Coffee, then hot water, then the cup to the woman, who leaves a tip.</summary>
    private static FindableStep Coffee(Composer scene)
    {
        var coffee = Utensil(scene, "coffee", to: "over-cup", turn: -115, "grounds");
        // In play, WomanCoffeControl hides the empty cup when the full one has faded in. That fade
        // does not run on a resumed visit, so the cup is hidden here.
        var water = Utensil(scene, "kettle", to: "over-cup", turn: 40, "pour")
            .OnResume(() => scene["cup"].SetActive(false));
        // The full cup starts locked and is unlocked by WomanCoffeControl at the end of its fade.
        // It is not hidden after the drag, so it stays on the table.
        var cup = new ItemDefDrag { hideAfterInteraction = false, disableInteractionAtStart = true };
        var served = scene.Drag("full-cup", cup, to: "her-place", "dishes");
        // Only switches the falling grounds on. WomanCoffeControl switches them off a second
        // later, when the cup's sprite changes.
        coffee.Then(() => scene["grounds"].SetActive(true));
        // Mind the names: _coffePot receives the kettle with the hot water, and _coffe the coffee.
        // Swapping them would reverse the order in which the two can be placed.
        scene.Room.Add(
            new WomanCoffeControl
            {
                _girlAnimation = Customer(scene, "woman", served, "yawn", facing: -1),
                _coffePot = water.Item,
                _water = scene.Renderer("hot-water"),
                _coffe = coffee.Item,
                _cupWithCoffeeState = scene.Sprite("cup-with-coffee"),
                _coffePour = scene.Renderer("grounds"),
                _cup = scene.Renderer("cup"),
                _coffeCup = cup,
                _happyGirl = scene.Clip("giggle"),
            }
        );
        return scene.Findable("tip").After(coffee, water, served);
    }

    /// <summary>The tip buys a record.</summary>
    private static void Jukebox(Composer scene, FindableStep coin)
    {
        // The tip is used up as a tool on the slot, and the record waits for both the finding and
        // the paying.
        var paid = scene.Tool(coin, on: "slot", "jukebox").Shows(scene["lights"]);
        scene.Findable("record").After(coin, paid);
    }

    /// <summary>The driver's thoughts give the order of the layers, and he pays with his horseshoe.</summary>
    private static CloseUp Burger(Composer scene)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var cooking = scene.MiniGame("cooking.svg", openedBy: "grill").ClosesWhenWon(delay: 1.5f).KeptWhenPlayed(false);
        // Stacking is built before Frying, which needs it as the stage to hand over to. The driver
        // counts as served when the whole mini-game is won, not when a single layer is placed.
        var stacking = Stacking(scene, cooking, Customer(scene, "driver", cooking, "tummy", facing: 1));
        // Opening the game starts with the frying script's text, but only the stacking script's
        // event wins it, so frying well is not enough.
        cooking.OnStart(Frying(scene, cooking, stacking).ShowMinigameText).WonBy(stacking.OnMiniGameComplete);
        scene.Findable("horseshoe").After(cooking.Hides(scene["waiting-meat"]).Shows(scene["dinner"]));
        return cooking.CloseUp!;
    }

    /// <summary>
    /// Builds the first stage, where the meat is dragged to the pan and a tap on the pan, spatula
    /// or gauge submits the moment. The stacking control is passed in as the next stage.
    /// </summary>
    private static MeatCookControl Frying(Composer scene, MiniGameStep cooking, BurgerMakeControl next)
    {
        // The meat stays interactive after it lands, unlike a drag that is spent once placed.
        var meat = scene.Drag("raw-meat", new ItemDefDrag { disableInteractionAtFinish = false }, to: "pan-middle");
        meat.Item.actionFinishedEvent += () => scene["meat-0"].SetActive(true);
        // The arrow's start and end are both x values in the arrow's own local frame, so the
        // script can compare them directly. The stage is given -18 as the place to leave to, the
        // opposite side from where stacking waits.
        return scene["frying"]
            .Add(
                new MeatCookControl
                {
                    _miniGame = cooking.Frame,
                    _miniGameUI = cooking.UI,
                    _rightTick = scene.Renderer("meat-right"),
                    _wrongX = scene.Renderer("meat-wrong"),
                    _arrow = scene["arrow"],
                    _arrowRightAnswerBoarder = scene["zone"].AddRegion(),
                    _arrowInitialXPos = scene["arrow"].LocalPosition.X,
                    _arrowLastXPos = scene.LocalPoint("arrow-end", forNode: "arrow").X,
                    _meatInPlate = meat.Item,
                    _meatStates = [.. scene.Series("meat").Select(state => state.Get<SpriteRenderer>())],
                    _meatCookingSound = scene.Clip("frying"),
                    _meatCorrectSound = scene.Clip("correct"),
                    _submitColliders = [Submits("pan"), Submits("spatula"), Submits("gauge")],
                    _burgerMakeControl = next,
                    _rightX = 0.5f,
                    _disappearX = -OffStage,
                }
            );

        ItemDefClick Submits(string id) => scene.Click(id, "metal-tap").Item;
    }

    /// <summary>
    /// Builds the second stage, which starts out of sight to the right. Its blocker collider is off
    /// from the start, so the tray can be reached until the script turns it on.
    /// </summary>
    private static BurgerMakeControl Stacking(Composer scene, MiniGameStep cooking, Rig driver)
    {
        var blocker = scene["tray-blocker"].EnsureCollider();
        blocker.Enabled = false;
        var stacking = scene["stacking"]
            .Add(
                new BurgerMakeControl
                {
                    _miniGameUI = cooking.UI,
                    _ingridients =
                    [
                        Ingredient("patty", BurgerIngridientName.Meat),
                        Ingredient("cheese", BurgerIngridientName.Chease),
                        Ingredient("lettuce", BurgerIngridientName.Salad),
                        Ingredient("tomato", BurgerIngridientName.Tomato),
                        Ingredient("ketchup", BurgerIngridientName.Ketchup),
                        Ingredient("top-bun", BurgerIngridientName.TopBread),
                    ],
                    _burgerBottomBread = scene.Renderer("bottom-bun"),
                    _interactionBlocker = blocker,
                    _manSkeleton = driver,
                    _rightTick = scene.Renderer("burger-right"),
                    _WrongTick = scene.Renderer("burger-wrong"),
                    _blackBg = scene.Make("kitchen", new ItemDefClick { disableClickSound = true }).Item,
                    _rightX = 0.5f,
                    _disappearX = -OffStage,
                    _happyMan = scene.Clip("tuck-in"),
                    _correct = scene.Clip("win"),
                    _wrong = scene.Clip("wrong"),
                }
            );
        // Shifts the stage 18 units right of where it was drawn: a node drawn at x 0 waits at x
        // 18, and its script is given 0.5 as the x to come to.
        stacking.Node.LocalPosition += new Vector3(OffStage, 0, 0);
        return stacking;

        // Pairs a draggable with the layer it reveals: "patty" is dragged, and "patty-layer" is
        // what shows on the burger. All share the target "over-bun", so it is the name, not the
        // place, that tells the layers apart.
        BurgerIngredient Ingredient(string id, BurgerIngridientName name)
        {
            var ingredient = new BurgerIngredient
            {
                IngridientName = name,
                IngridientToActivateOnBurger = scene.Renderer($"{id}-layer"),
                disableInteractionAtFinish = false,
            };
            return scene.Drag(id, ingredient, to: "over-bun", "squelch").Item;
        }
    }

    /// <summary>With the window shut and the scoop in place, the broom uncovers the lorry's key.</summary>
    private static void Leaves(Composer scene, TextData_RoadCafe texts)
    {
        // Shutting the window also removes the gust.
        var window = scene.Swipe("sash", to: "sash-shut", "door-slide").Hides(scene["gust"]);
        var scoop = scene.Swipe("scoop", to: "scoop-ready", "metal-slide");
        var rig = scene.Rig("broom", "broom.yaml");
        var broom = Utensil(scene, "broom", to: "over-leaves", turn: 0, "sweeping");
        // Let go too soon on the leaves, it says what comes first: the window, then the dustpan.
        broom.Refusal.Says(RefusalKind.DragIt, texts.broomWantsDragging).Says(RefusalKind.NotYet, texts.leavesBlowIn);
        window.Then(() => broom.Refusal.Says(RefusalKind.NotYet, texts.leavesNeedDustpan));
        // Then covers the window being shut in play. A visit resumed with it already shut needs
        // the same change of answer, or the broom would still blame the wind.
        window.OnResume(() => broom.Refusal.Says(RefusalKind.NotYet, texts.leavesNeedDustpan));
        var leaves = scene.Room.Add(
            new LeavesControl
            {
                _broom = broom.Item,
                _broomSkeleton = rig,
                _scoop = scoop.Item,
                _window = window.Item,
            }
        );
        // The drop of the broom only starts the sweep. The leaves change when the animation ends,
        // through the step below.
        var sweeping = scene.Room.Add(new SkeletalAnimationUtility { AnimationData = new(rig, "sweep") });
        broom.Then(sweeping.PlayAnimation);
        // Completed by the end of the animation, so the broom goes home and the leaves give way to
        // the sweepings only after the sweep has been seen.
        var swept = scene
            .Step("swept", sweeping.OnAnimationComplete)
            .Following(broom)
            .Then(leaves.OnBroomCleanAnimationComplete)
            .Then(() => broom.Item.MoveBackToOriginalPosition())
            .Hides(scene["leaves"])
            .Shows(scene["sweepings"]);
        // Requires window and scoop as well as the sweep itself.
        scene.Findable("key").After(window, scoop, swept);
    }

    /// <summary>A tap finds that something rattles in the vase, and brings up the card that says how to shake.</summary>
    private static void Vase(Composer scene, CloseUp cooking)
    {
        var rattled = scene.Click("vase-tap", "rattle").Then(() => scene["vase"].PunchRotation(new(0, 0, 8), 0.5f));
        // Six shakes are wanted, and they count only after the tap has found the rattle.
        var shaken = scene.Make("vase", new ItemDefShake { shakeTargetAmount = 6 }).After(rattled);
        var rattle = scene.Clip("rattle");
        shaken.Item.OnShake += _ => SoundManager.PlaySound(rattle);

        // Over the frying pan, the card would seem to be about that.
        cooking.Opened += () => shaken.Item.EnableInteraction(false);
        // Closing the pan must not unlock too much: before the tap, or once the vase is shaken
        // enough, the answer is false. Only between the two does shaking come back.
        cooking.Closed += () => shaken.Item.EnableInteraction(rattled.IsDone && !shaken.IsDone);

        // The shards' position is converted to the vase's local frame, because the script moves
        // the vase there with a local move.
        var vase = scene.Room.Add(
            new VaseControl
            {
                _vase = shaken.Item,
                _targetPos = scene.LocalPoint("shards", forNode: "vase").XY(),
                _broken = scene["shards"],
                _water = scene.Renderer("puddle"),
                _vaseBreakSound = scene.Clip("glass-break"),
            }
        );
        // Follows the script's event rather than the last shake, so the ring waits until the vase
        // has fallen.
        var broken = scene.Step("broken", vase.OnBroken).Following(shaken);
        // The fall is not replayed on a resumed visit, so its end state is set directly: vase
        // gone, shards shown.
        broken.OnResume(() => scene["vase"].SetActive(false)).OnResume(() => scene["shards"].SetActive(true));
        scene.Findable("ring").After(rattled, broken);
    }

    private static void Doctor(Composer scene, Location cafe)
    {
        var rig = scene.Character("harlow", "/characters/harlow.svg");
        // The catcher starts locked, so a tap cannot start the conversation before the doctor's
        // script is ready for it.
        var tap = scene.Make("harlow-tap", new ItemDefClick { disableInteractionAtStart = true });

        // The cloud's tail is aimed as it is built, so he stands for a moment where he will talk.
        var (door, stand) = (scene["doctor"].LocalPosition, scene.LocalPoint("doctor-stands", forNode: "doctor"));
        scene["doctor"].LocalPosition = stand;
        var cloud = scene.Cloud("doctor-says", rig);
        // Back to the doorway, because the script walks him from here to the stand given as
        // _destPos.
        scene["doctor"].LocalPosition = door;

        var doctor = scene["doctor"]
            .Add(
                new DoctorClueControl
                {
                    _location = cafe,
                    _doctorClickCatcher = tap.Item,
                    _doctorCloud = cloud,
                    _doctorSkeleton = rig,
                    _destPos = stand.XY(),
                }
            );
        // Completed by the script's entering event, which also makes the doorway and the doctor
        // himself visible.
        scene.Step("entered", doctor.OnEntering).Shows(scene["doorway"], doctor.Node).Sounds(scene.Sound("entrance"));
        tap.Then(doctor.ShowConversation);
        scene.Clue(new LastItem_RoadCafe { _doctor = doctor });
    }

    /// <summary>Someone who shows their order at a tap, until it is <paramref name="served"/>.</summary>
    private static Rig Customer(Composer scene, string id, Step served, string sound, int facing)
    {
        var rig = scene.Character(id, $"{id}.svg", facing);
        var order = new OfferCloud
        {
            _skeleton = rig,
            disableInteractionAtFinish = false,
            clickSound = scene.Clip(sound),
        };
        // The order sits on its own node, such as "woman-order". It stays tappable after each tap,
        // and OfferCloud turns the hidden sprite back on when tapped.
        scene.Make($"{id}-order", order);

        // When it shows, it covers the small bubble that invites the tap.
        (order.sr.Enabled, order.sr.SortingOrder) = (false, 1);
        served.Hides(order.Node).Always(() => rig.Skin = "served");
        return rig;
    }

    /// <summary>Something that works from its marker "id-at-work", and that a script then puts back.</summary>
    private static ItemStep<ItemDefDrag> Utensil(Composer scene, string id, string to, float turn, string sound)
    {
        // Read while the scene is composed, before any drag can move the node, so the resume
        // handler below has the true resting place.
        var home = scene[id].LocalPosition;
        // The item must stay visible at its work, since a script sends it home afterwards. It is
        // dropped on the target but comes to rest on its own marker, turned by the given degrees.
        var item = new ItemDefDrag
        {
            hideAfterInteraction = false,
            overrideDestPos = scene[$"{id}-at-work"],
            destRotation = new(0, 0, turn),
        };
        // In play the script moves the item back. On a resumed visit that move does not happen, so
        // the position is restored here.
        return scene.Drag(id, item, to, sound).OnResume(() => scene[id].LocalPosition = home);
    }
}
