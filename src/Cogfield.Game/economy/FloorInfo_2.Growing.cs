
namespace Cogfield.Game.Economy;

/// <summary>
/// The crop floor's delayed work: new sets of crops planted one by one after a lap, and the throws of a
/// batch a moment apart. Kept in reusable lists and counted in game time, whatever the floor's state.
/// </summary>
public sealed partial class FloorInfo_2
{
    /// <summary>Frames a new set waits before its plantings are scheduled.</summary>
    private const int GrowStartFrames = 2;

    private readonly List<GrowBatch> _growBatches = new(4);
    private readonly List<PendingPlant> _plantings = new(32);
    private readonly List<PendingThrow> _throws = new(8);

    /// <summary>Crops scheduled and not planted yet.</summary>
    public int PendingPlantings => _plantings.Count;

    /// <summary>
    /// Plants a new set from <paramref name="start"/> while below <paramref name="end"/>, one crop every grow gap,
    /// each after its own delay: two frames, then position × wait / 3 + wait × (crop number mod 3) seconds.
    /// </summary>
    public void AllGrow(float start, float end, float waitingTime) =>
        _growBatches.Add(new GrowBatch(GrowStartFrames, start, end, waitingTime));

    protected override void UpdatePending()
    {
        if (_plantings.Count == 0 && _growBatches.Count == 0 && _throws.Count == 0)
        {
            return;
        }

        float dt = frameTime;
        for (int i = 0; i < _plantings.Count;)
        {
            var planting = _plantings[i];
            planting.Delay -= dt;
            if (planting.Delay <= 0f)
            {
                _plantings.RemoveAt(i);
                var crop = OneGrow_2(planting.Pos);
                if (FactoryInfo != null && FactoryInfo.IsCurrntChooseFactory())
                {
                    ProductGrowMsg.Send(RefFloor.FloorID, crop);
                }

                continue;
            }

            _plantings[i] = planting;
            i++;
        }

        for (int i = 0; i < _growBatches.Count;)
        {
            var batch = _growBatches[i];
            batch.FramesLeft--;
            if (batch.FramesLeft <= 0)
            {
                _growBatches.RemoveAt(i);
                SchedulePlantings(batch);
                continue;
            }

            _growBatches[i] = batch;
            i++;
        }

        for (int i = 0; i < _throws.Count;)
        {
            var pending = _throws[i];
            pending.Delay -= dt;
            if (pending.Delay <= 0f)
            {
                _throws.RemoveAt(i);
                CreatThrowInfo(pending.OffsetType);
                continue;
            }

            _throws[i] = pending;
            i++;
        }
    }

    private void ScheduleThrow(float delay, int offsetType) => _throws.Add(new PendingThrow(delay, offsetType));

    private void SchedulePlantings(GrowBatch batch)
    {
        for (float x = batch.Start; x < batch.End; x += GrowGap)
        {
            float delay = x * batch.WaitingTime / 3f + batch.WaitingTime * (x / GrowGap % 3f);
            _plantings.Add(new PendingPlant(delay, x));
        }
    }

    private struct GrowBatch(int framesLeft, float start, float end, float waitingTime)
    {
        public int FramesLeft = framesLeft;
        public readonly float Start = start;
        public readonly float End = end;
        public readonly float WaitingTime = waitingTime;
    }

    private struct PendingPlant(float delay, float pos)
    {
        public float Delay = delay;
        public readonly float Pos = pos;
    }

    private struct PendingThrow(float delay, int offsetType)
    {
        public float Delay = delay;
        public readonly int OffsetType = offsetType;
    }
}
