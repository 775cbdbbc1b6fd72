namespace Velmora;

public partial class PileCom
{
    /// <summary>Sways from the moment it is first full until <see cref="StopWave"/>.</summary>
    public bool waveIfFull;

    /// <summary>The seconds from one side to the other.</summary>
    public float waveDuration = 1;

    public float waveEachLayerDelay = 0.02f;

    /// <summary>How much further each layer sways than the one below. The lowest stands still.</summary>
    public Vector3 waveOffset;

    private readonly List<Tween> _waveTweenerList = [];

    /// <summary>The slots stay where the sway left them.</summary>
    public void StopWave()
    {
        foreach (var sway in _waveTweenerList)
            sway.Kill();
        _waveTweenerList.Clear();
    }

    private void StartWave()
    {
        foreach (var (i, slot) in pilePosList.Index())
        {
            var height = GetLayerId(i);
            _waveTweenerList.Add(slot.MoveLocallyTo(slot.LocalPosition + waveOffset * height, waveDuration)
                .Eased(Ease.Linear).Looped(yoyo: true).Delayed(waveEachLayerDelay * height));
        }
    }

    private int GetLayerId(int id) => row * col == 0 ? 0 : id / (row * col);
}
