namespace Digsite.Engine.Tests.Support;

/// <summary>A behaviour that writes its lifecycle to a shared log and runs a hook the test gives it on each update.</summary>
sealed class Probe : Behaviour
{
    public List<string> log = new();
    public string tag = "probe";
    public Action<Probe>? onUpdate;
    public int updates;

    protected override void Awake() => log.Add(tag + ".awake");
    protected override void Start() => log.Add(tag + ".start");

    protected override void Update()
    {
        updates++;
        log.Add(tag + ".update");
        onUpdate?.Invoke(this);
    }

    protected override void OnDestroy() => log.Add(tag + ".destroy");
    protected override void OnApplicationQuit() => log.Add(tag + ".quit");
}
