namespace Digsite.Engine.Tests.Support;

/// <summary>A behaviour that writes its lifecycle to a shared log and runs hooks the test gives it.</summary>
sealed class Probe : Behaviour
{
    public List<string> log = new();
    public string tag = "probe";
    public Action<Probe>? onAwake, onStart, onUpdate;
    public int updates;

    protected override void Awake()
    {
        log.Add(tag + ".awake");
        onAwake?.Invoke(this);
    }

    protected override void Start()
    {
        log.Add(tag + ".start");
        onStart?.Invoke(this);
    }

    protected override void Update()
    {
        updates++;
        log.Add(tag + ".update");
        onUpdate?.Invoke(this);
    }

    protected override void OnDestroy() => log.Add(tag + ".destroy");
}
