using Microsoft.Xna.Framework;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;

namespace Swingshot.Actors;

// Looks and names: the gun held, the suit worn, the boss's name.
public partial class Character
{
    /// <summary>
    /// Equips gun <paramref name="id"/> (the controller's <c>playerGun</c> for the hero, <c>mobGun</c> for others):
    /// the old gun goes, the new one sits in the hand, and the swing speed and second hand follow it.
    /// </summary>
    public void SetGun(int id)
    {
        if (gunObj) Destroy(gunObj);
        Transform parent = rightHand ? rightHand!.transform : myTrans;
        var template = GunList()[id];
        var gun = Instantiate(template, parent);
        if (gunPos) gun.transform.localPosition = gunPos!.localPosition;
        gunObj = gun;
        myGun = gun.GetComponent<Gun>()!;
        rotationSpeed = myGun.rotatingSpeed;
        gunTrans = rightHand ? rightHand!.transform : gun.transform;
        currentRotation = gunTrans.localRotation.Z;
        if (polukrug)
        {
            var muzzle = myGun.shootPoint.position;
            polukrug!.position = new Vector3(myTrans.position.X, muzzle.Y + 0.02f, polukrug.position.Z);
        }
        if (titleMode) myGun.ImmediateHideNapravl();
        myWeaponId = id;
        if (GameManager.GM is { } gm && gameObject.CompareTag("Player")) gm.TrySetHighestWeapon(id);
        if (leftHand) leftHand!.SetActive(myGun.leftArmPoint);
    }

    /// <summary>Steps the weapon cursor by <paramref name="x"/>, wrapping round the hero's list, and equips it.</summary>
    public void ChangeWeapon(int x)
    {
        int count = GunList().Length;
        currentWeaponId += x;
        if (currentWeaponId < 0) currentWeaponId = count - 1;
        else if (currentWeaponId >= count) currentWeaponId = 0;
        SetGun(currentWeaponId);
    }

    /// <summary>
    /// Dresses the fighter in suit <paramref name="id"/>: each part shows that suit's picture, and a fighter with an
    /// animated body gets that suit's body in place of the old one.
    /// </summary>
    public void SetSuit(int id)
    {
        head.GetComponent<SuitSpriteset>()?.setSprite(id);
        body.GetComponent<SuitSpriteset>()?.setSprite(id);
        if (rightHand) rightHand!.GetComponent<SuitSpriteset>()?.setSprite(id);
        if (leftHand)
        {
            leftHand!.GetComponent<SuitSpriteset>()?.setSprite(id);
            if (leftHand.transform.childCount > 0) leftHand.transform.GetChild(0).gameObject.GetComponent<SuitSpriteset>()?.setSprite(id);
        }
        if (bodyDB)
        {
            if (body.GetComponent<SuitDB>() is { myDB.Count: > 0 } db) ReplaceAnimatedBody(db, id);
            if (_bodySprite) _bodySprite!.color = new Color(255, 255, 255, 0);
            if (bodyDB && bodyDB!.GetComponent<SuitMaterialset>() is { } mats)
            {
                mats.setMaterial(id);
                Log.Debug("IT SHOULD BE SETTED NOW");
            }
        }
        mySuitId = id;
        GameManager.GM?.TrySetHighestSuit(id);
    }

    /// <summary>Only after the tutorial: the head, the gun and the static body take colour <paramref name="c"/>.</summary>
    public void SetColor(Color c)
    {
        if (!Progress.TutorialCompleted.exists) return;
        if (head.GetComponent<SpriteRenderer>() is { } h) h.color = c;
        if (gunObj && gunObj.GetComponent<SpriteRenderer>() is { } g) g.color = c;
        if (_bodySprite) _bodySprite!.color = c;
    }

    /// <summary>True when the held gun is gripped with the second hand too.</summary>
    public bool UsingLeftHand() => myGun && myGun.leftArmPoint;

    private Template[] GunList()
    {
        bool hero = gameObject.CompareTag("Player");
        if (GameManager.GM is { } gm) return hero ? gm.playerGun : gm.mobGun;
        return hero ? WeaponTemplates.Hero : WeaponTemplates.Mob; // a fighter outside the game scene
    }

    // The fresh body sits where the old one did in the fighter's tree (under the model, which carries a boss's
    // size) and draws at the static body's present order, so depth shifts made since creation are kept.
    private void ReplaceAnimatedBody(SuitDB db, int id)
    {
        var old = bodyDB!;
        var parent = old.transform.parent ?? myTrans;
        bool shown = old.activeSelf;
        Destroy(old);
        int k = Math.Min(id, db.myDB.Count - 1);
        var fresh = Instantiate(db.myDB[k], parent);
        var pos = k < db.myDBpos.Count ? db.myDBpos[k] : Vector2.Zero;
        fresh.transform.localPosition = new Vector3(pos, 0f);
        if (_bodySprite)
        {
            s_renderers.Clear();
            fresh.GetComponentsInChildren(s_renderers, includeInactive: true);
            for (int i = 0; i < s_renderers.Count; i++) s_renderers[i].sortingOrder += _bodySprite!.sortingOrder;
            s_renderers.Clear();
        }
        bodyDB = fresh;
        bodyDBdragon = null;
        fresh.SetActive(shown);
        // A body on view is walking: the fresh one keeps the stride going.
        if (shown) fresh.GetComponent<SkeletonAnimation>()?.Play(WalkAnimation, -1);
    }

    private void SetRandomName() => charName = CharNames.Random();

    private void SendNameToBossLifebar()
    {
        if (LevelUImanager.LUIM is { bossLB: { } bar }) bar.bossName.text = charName;
    }
}
