using Golazo.Engine.Layout;

namespace Golazo.Game;

/// <summary>
/// The prize wheel: draws a slice by weighted chance when the spin starts, turns at full speed for a few turns, slows
/// down linearly to stop with the drawn slice under the pointer, then pays its lives and goes back to the game.
/// </summary>
public partial class SpinWheelManager : Component
{
    /// <summary>Lives paid by each slice of the game's wheel, by slice index.</summary>
    public static readonly IReadOnlyList<int> PrizeTable = [1, 6, 3, 2, 5, 4];

    /// <summary>One slice of the wheel.</summary>
    public class SpinItem
    {
        public string? text;
        public Picture? icon;
        public int chance = 1;
        public Color color = Color.White;
    }

    public List<SpinItem> items = [];
    public RectTransform? wheel;
    public RectTransform? handle;
    public Button? startButton;
    public ParticleBurst? happyParticle;
    public AudioSource? beepAudio;
    public AudioSource? winAudio;
    public bool reverseWheelRotation;
    public bool reverseHandleRotation;
    public float spinSpeed = 400f;
    public float minSpinSpeed = 40f;
    public int spinRounds = 7;

    public int selectedItem;

    private bool isSpinning;
    private bool isSpinningFianl;
    private float itemDegree;
    private int mSpinCount;
    private float rotationSpin;
    private bool tickSFXPlayed;
    private float finalRotation;
    private float mFinalSpinSpeed;

    internal float ItemDegree => itemDegree;

    internal float FinalRotation => finalRotation;

    internal float RotationSpin => rotationSpin;

    internal int SpinCount => mSpinCount;

    internal bool InSlowingPhase => isSpinningFianl;

    internal float CurrentFinalSpeed => mFinalSpinSpeed;

    protected override void OnSceneStart()
    {
        if (items.Count > 0)
        {
            itemDegree = 360f / items.Count;
        }
    }

    public virtual void OnSpinButtonClick()
    {
        if (!isSpinning && !isSpinningFianl)
        {
            Spin();
        }
    }

    public bool IsWheelSpinning() => isSpinning || isSpinningFianl;

    private void Spin()
    {
        if (items.Count < 3)
        {
            Log.Error("Minimum Items Count Is 3.");
            return;
        }
        if (spinRounds < 3)
        {
            Log.Error("Minimum Spin Count Is 3.");
            return;
        }
        if (spinSpeed <= 0f || minSpinSpeed <= 0f)
        {
            Log.Error("Negative speed or 0 value will not work.");
            return;
        }
        // A draw over no weight has no result; refuse it like the other bad settings.
        var total = 0L;
        foreach (var item in items)
        {
            if (item.chance < 0)
            {
                Log.Error("Items chance can't be negative.");
                return;
            }
            total += item.chance;
        }
        if (total == 0)
        {
            Log.Error("At least one item needs a chance above 0.");
            return;
        }

        if (startButton is not null)
        {
            startButton.Interactable = false;
        }
        if (wheel is not null)
        {
            wheel.LocalRotation = Rotation.AboutZ(0f);
        }
        if (handle is not null)
        {
            handle.LocalRotation = Rotation.AboutZ(0f);
        }
        mSpinCount = 0;
        rotationSpin = 0f;
        itemDegree = 360f / items.Count;

        selectedItem = Draw(Platform.Random.Range(0, 1000), total);
        finalRotation = -(selectedItem + 0.5f) * itemDegree;

        tickSFXPlayed = false;
        isSpinning = true;
        isSpinningFianl = false;
    }

    /// <summary>The slice at which the running sum of scaled chances first passes r (0..999).</summary>
    internal int Draw(int r, long total)
    {
        var scale = 1000.0 / total;
        var sum = 0.0;
        var last = -1;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].chance <= 0)
            {
                continue;
            }
            last = i;
            sum += scale * items[i].chance;
            if (sum > r)
            {
                return i;
            }
        }
        // Rounding can leave the last sum a hair under 1000.
        return last;
    }

    protected override void OnFrame()
    {
        var dir = reverseWheelRotation ? -1f : 1f;
        var dt = Clock.Delta;
        if (isSpinning)
        {
            rotationSpin -= spinSpeed * dt;
            if (rotationSpin <= -360f)
            {
                rotationSpin += 360f;
                mSpinCount++;
                if (mSpinCount == spinRounds - 2)
                {
                    rotationSpin = 0f;
                    isSpinning = false;
                    isSpinningFianl = true;
                    mFinalSpinSpeed = spinSpeed;
                }
            }
            SetFace(dir * rotationSpin);
            AdjustHandleRotation();
        }
        else if (isSpinningFianl)
        {
            var p = (360f * (mSpinCount - spinRounds) + 720f - rotationSpin) / (720f - finalRotation);
            mFinalSpinSpeed = minSpinSpeed + (spinSpeed - minSpinSpeed) * (1f - p);
            rotationSpin -= dt * mFinalSpinSpeed;
            if (mSpinCount < spinRounds)
            {
                if (rotationSpin <= -360f)
                {
                    rotationSpin += 360f;
                    mSpinCount++;
                }
            }
            else if (rotationSpin <= finalRotation)
            {
                isSpinningFianl = false;
                OnFinishedSpin();
            }
            SetFace(dir * rotationSpin);
            AdjustHandleRotation();
        }
    }

    private void SetFace(float degrees)
    {
        if (wheel is not null)
        {
            wheel.LocalRotation = Rotation.AboutZ(degrees);
        }
    }

    private void AdjustHandleRotation()
    {
        if (handle is null || itemDegree <= 0f)
        {
            return;
        }
        var a = -(rotationSpin % -itemDegree);
        var half = itemDegree / 2f;
        if (a > half)
        {
            a = half;
            tickSFXPlayed = false;
        }
        var q = itemDegree / 4f;
        var hdir = reverseHandleRotation ? -1f : 1f;
        float angle;
        if (a > q)
        {
            angle = hdir * (45f - 45f * (a - q) / q);
        }
        else
        {
            angle = hdir * 45f * a / q;
            if (!tickSFXPlayed)
            {
                beepAudio?.Play();
                tickSFXPlayed = true;
            }
        }
        handle.LocalRotation = Rotation.AboutZ(angle);
    }

    public virtual void OnFinishedSpin()
    {
        var text = selectedItem >= 0 && selectedItem < items.Count ? items[selectedItem].text : null;
        Log.Info("You have won, item : " + selectedItem.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + (string.IsNullOrEmpty(text) ? "" : " ( " + text + " )"));
        if (selectedItem >= 0 && selectedItem < PrizeTable.Count && World.Unique<GameManager>() is { } gm)
        {
            gm.health += PrizeTable[selectedItem];
            Record.StatisticsRecorder.Of(World)?.WheelPrize();
        }
        Owner.Get<WheelHelper>()?.startAnim(selectedItem);
        happyParticle?.Play();
        if (startButton is not null)
        {
            startButton.Interactable = true;
            startButton.Owner.SetActive(false);
        }
        winAudio?.Play();
        StartRoutine(GoBack());
    }

    public IEnumerator<Wait> GoBack()
    {
        yield return Wait.Seconds(Owner.Get<WheelHelper>()?.timeToGoBack ?? 1);
        BackToMainMenu();
    }

    public void BackToMainMenu()
    {
        Owner.FindInParents<AnimationSender>()?.PlayAnimation("Exit");
        if (World.Unique<AnimationManager>() is { } coordinator && Owner.Get<WheelHelper>()?.soccer is { } soccer)
        {
            coordinator.OpenWindow(soccer);
        }
    }
}
