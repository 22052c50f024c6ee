using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Weapons;

/// <summary>
/// Holds the weapons at the main camera: spawns the ammunition counter, numbers the weapons in their order,
/// selects the first one and keeps the rig at the camera's position each frame. Selecting only starts the
/// switching window; whether a weapon is shown stays with the rider, who draws the pistol for each
/// firing episode.
/// </summary>
public sealed class WeaponRig : Behaviour
{
    /// <summary>How long a newly selected weapon is being brought up and cannot shoot.</summary>
    public const float SwitchSeconds = 0.87f;

    public GameObject?[] weaponOrder = [];
    public int firstWeapon;
    /// <summary>Template of the ammunition counter; none means the rig shows no counter.</summary>
    public GameObject? ammoGuiObj;

    /// <summary>The counter spawned from <see cref="ammoGuiObj"/>.</summary>
    public AmmoDisplay? ammoDisplay;
    public int currentWeapon = -1;
    public float selectTime = float.NegativeInfinity;

    /// <summary>True for <see cref="SwitchSeconds"/> after a weapon was selected.</summary>
    public bool switching => Time.Seconds - selectTime < SwitchSeconds;

    protected override void Awake()
    {
        SpawnAmmoDisplay();
        NumberWeapons();
        SelectWeapon(firstWeapon);
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera != null) Transform.Position = camera.Transform.Position;
    }

    public void SelectWeapon(int index)
    {
        if ((uint)index >= (uint)weaponOrder.Length || weaponOrder[index] == null)
        {
            Debug.Log($"WeaponRig on '{Name}': there is no weapon {index} to select");
            return;
        }
        currentWeapon = index;
        selectTime = Time.Seconds;
    }

    private void SpawnAmmoDisplay()
    {
        if (ammoGuiObj == null) return;
        var counter = Instantiate(ammoGuiObj);
        counter.Transform.SetParent(Transform);
        ammoDisplay = counter.GetComponent<AmmoDisplay>();
    }

    private void NumberWeapons()
    {
        for (int i = 0; i < weaponOrder.Length; i++)
        {
            var weapon = weaponOrder[i]?.GetComponent<WeaponBehavior>();
            if (weapon != null) weapon.weaponNumber = i;
        }
    }
}
