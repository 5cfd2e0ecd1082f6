using Engine.Objects;
using Engine.UI;
using QV.Services;

namespace Quorvel.Audio;

/// <summary>Makes the button or toggle on its object vibrate: on every click, or on every switch to on (never to off).</summary>
public sealed class EventVibration : Component
{
    /// <summary>How long each vibration lasts, in milliseconds.</summary>
    public long timeMs = 1000;

    private IVibrationService vibration = NullVibrationService.Value;
    private Button? button;
    private Toggle? toggle;

    protected override void Start()
    {
        vibration = ServiceLocator.GetService<IVibrationService>() ?? NullVibrationService.Value;
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnClick);
        toggle = GetComponent<Toggle>();
        toggle?.OnValueChanged.AddListener(OnToggle);
    }

    protected override void OnDestroy()
    {
        button?.OnClick.RemoveListener(OnClick);
        toggle?.OnValueChanged.RemoveListener(OnToggle);
    }

    private void OnClick() => vibration.Play(timeMs);

    private void OnToggle(bool isOn)
    {
        if (isOn)
        {
            vibration.Play(timeMs);
        }
    }
}
