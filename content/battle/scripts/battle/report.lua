-- Builds a battle report on the battle player, call by call, in the order in which it is to be shown.
-- The fight itself was settled elsewhere: this only tells the player what to show.
local Report = {}

local Character = "animations/characters/"
local Skill = "art/skills/"
local Effect = "art/effects/prefabs/"

local function model(name) return Character .. name .. ".prefab" end
local function skill(name) return Skill .. name .. ".asset" end
local function effect(name) return Effect .. name .. ".prefab" end

-- The actors' hp as the report knows it, so that each hit says what is left.
local hp = {}

-- What a tap on an actor tells of it: its camp's emblem and a word of its own.
local Heroes = { chaoren = 1, shenming = 1, lvzhe = 1, ziran = 1 }

local function actor(player, id, pos, name, maxHp, level, faction)
  player:RegisterActor(id, pos, model(name))
  player:SetActorHudData(id, maxHp, 20, maxHp, 100, level, faction, false, 1, false)
  local title = name:sub(1, 1):upper() .. name:sub(2)
  local camp = Heroes[faction] and 1 or 2
  player:SetActorBubbleData(id, title, level % 5 + 1, "Level " .. level .. " " .. faction,
    "Health " .. maxHp, camp, camp == 1 and "We stand together!" or "Your valley is mine!")
  hp[id] = maxHp
end

-- How far below its head a target's numbers start: the summoned beast stands just under the back row's bars,
-- and its numbers would rise over them.
local NumberDrop = { [150] = 80 }

local function damage(player, target, from, amount, segment, style)
  hp[target] = math.max(0, hp[target] - amount)
  player:AppendHud(target, -amount, 8, 0, segment, from, amount)
  player:AppendCountDamage(target, from, amount, segment)
  player:AppendFloatText(target, style or "damage", "-" .. amount, 0, 0, -(NumberDrop[target] or 0), segment, nil)
  if hp[target] == 0 then
    local dying = player:AppendAction(target, skill("die"), segment)
    dying:SetSkillProperty("die", 1)
  else
    player:AppendAction(target, skill("hurt"), segment)
  end
end

local function heal(player, target, amount, segment)
  hp[target] = hp[target] + amount
  player:AppendHud(target, amount, 0, 0, segment, 0, 0)
  player:AppendFloatText(target, "heal", "+" .. amount, 0, 0, 0, segment, nil)
end

-- One skill: the caster, its targets, and what each target takes.
local function strike(player, caster, targets, name, amount, index, style)
  player:BeginSkill(caster, targets, skill(name), index)
  player:AppendHud(caster, 0, 25, 0, 0, 0, 0)
  for _, target in ipairs(targets) do damage(player, target, caster, amount, 0, style) end
  player:EndSkill()
end

local function sixAgainstSix(player, suspendUntil)
  player:BattleBegin(1)
  player:SetBackground("art/maps/battle/bg/meadow.prefab", 0)
  actor(player, 1, 0, "knight", 1500, 12, "chaoren")
  actor(player, 2, 1, "brute", 1700, 11, "chaoren")
  actor(player, 3, 2, "wolf", 1100, 10, "ziran")
  actor(player, 4, 3, "archer", 1000, 12, "lvzhe")
  actor(player, 5, 4, "mage", 950, 13, "shenming")
  actor(player, 6, 5, "cleric", 1000, 11, "shenming")
  actor(player, 7, 6, "goblin", 900, 9, "duoluo")
  actor(player, 8, 7, "wolf", 1000, 9, "ziran")
  actor(player, 9, 8, "slime", 850, 8, "ziran")
  actor(player, 10, 9, "shaman", 950, 10, "duoluo")
  actor(player, 11, 10, "goblin", 900, 9, "duoluo")
  actor(player, 12, 11, "slime", 850, 8, "ziran")
  player:RegisterSummoned(150, 10, model("wolf"))
  hp[150] = 600

  player:SetupPreludeCutscene("art/battle/cutscene/parley.prefab")
  player:SetupPrelude(skill("prelude"))
  player:SetupPostlude(skill("postlude"))
  player:SetupPostludeCutscene("art/battle/cutscene/victory.prefab")

  -- Round one: the opening blows, a burn, a combo, a heal with a shield, and a summon.
  player:RoundStart(1, 1, 0.4)
  player:BeginSkill(1, { 7 }, skill("melee"), 2)
  player:AppendTalkingBubble(1, "For the realm!", -1, 3)
  damage(player, 7, 1, 280, 0)
  player:EndSkill()

  strike(player, 4, { 7, 8, 9 }, "projectile", 160, 3)

  player:BeginSkill(5, { 7, 8, 9 }, skill("area"), 4)
  for _, target in ipairs({ 7, 8, 9 }) do damage(player, target, 5, target == 7 and 460 or 330, 0, "crit") end
  player:AppendAddBuff(8, 201, "burn", 0)
  player:AppendAddSustainedBuffFx(8, 201, 1, effect("burn_aura"), 0, 0)
  player:AppendFloatText(8, "debuff", "Burning", 0.2, 0, 40, 0, nil)
  player:EndSkill()

  player:BeginSkill(8, { 1 }, skill("chain"), 5)
  player:AppendSegmentTarget({ 1 })
  player:AppendSegmentTarget({ 1 })
  local combo = player:AppendMultiSegmentFloatText()
  for segment = 0, 2 do
    hp[1] = hp[1] - 90
    player:AppendHud(1, -90, 5, 0, segment, 8, 90)
    player:AppendAction(1, skill("hurt"), segment)
    player:AppendMultiSegmentFloatTextInfo(1, "combo", "-" .. (90 * (segment + 1)), 0, 0, 20, combo, segment, "combo")
  end
  player:EndSkill()

  player:BeginSkill(6, { 1 }, skill("heal"), 6)
  heal(player, 1, 250, 0)
  player:AppendAddBuff(1, 101, "regen", 0)
  player:AppendHud(1, 0, 0, 400, 0, 0, 0)
  player:AppendAddBuff(1, 102, "shield", 0)
  player:AppendAddSustainedBuffFx(1, 102, 1, effect("shield_aura"), 0, 0)
  player:AppendFloatText(1, "buff", "Shield", 0.25, 0, 40, 0, nil)
  player:EndSkill()

  player:BeginSkill(10, { 10 }, skill("summon"), 7)
  player:AppendTalkingBubble(10, "Rise, my beast!", -1, 0)
  player:AppendBuffFx(10, effect("summon_puff"), 0)
  player:EndSkill()
  player:RoundEnd(8)

  -- Round two: a pause for the player's tap, the mage's full-screen skill, a death and a revival.
  player:RoundStart(2, 9, 0.4)
  player:SetupSuspendNew(5, "art/battle/ui/suspendmask.prefab", suspendUntil)
  player:InsertHightLight(5, true)
  player:BeginSkill(5, { 8, 9, 10, 11, 12 }, skill("ultimate"), 10)
  local Color = Native.Krin.Engine.Color
  -- Outline, then the name's top and bottom colours.
  local starfall = { Color(0.13, 0.1, 0.3, 1), Color(1, 0.97, 0.75, 1), Color(1, 0.62, 0.2, 1) }
  player:InsertNormalSkillDetail(5, skill("ultimate"), "Starfall", starfall, "band")
  player:AppendBuffFx(5, "art/effects/prefabs/characters_common/skill_common_shifang.prefab", 0)
  for _, target in ipairs({ 8, 9, 10, 11, 12 }) do damage(player, target, 5, target == 9 and 520 or 300, 0, "crit") end
  player:EndSkill()
  player:InsertHightLight(5, false)

  player:BeginSkill(150, { 4 }, skill("melee"), 11)
  damage(player, 4, 150, 1000, 0)
  player:EndSkill()

  player:BeginSkill(6, { 4 }, skill("revive"), 12)
  player:AppendReviveEpisode(6, { 4 }, 0)
  heal(player, 4, 500, 0)
  player:EndSkill()

  player:BeginSkill(2, { 8 }, skill("melee"), 13)
  -- The revived archer thanks the cleric once its heal number has faded: the two would share its head, and a number
  -- lifted clear of the bubble rises over the knight's bar in front.
  player:AppendTalkingBubble(4, "Thank you!", 0, 0)
  player:AppendRemoveBuff(8, 201, 0)
  player:AppendRemoveSustainedBuffFx(8, 201, 1, 0)
  damage(player, 8, 2, 400, 0)
  player:EndSkill()
  player:RoundEnd(14)

  -- Round three: the last of them fall.
  player:RoundStart(3, 15, 0.4)
  strike(player, 3, { 150 }, "melee", 600, 16)
  strike(player, 4, { 10, 11, 12 }, "projectile", 700, 17, "crit")
  player:BeginSkill(1, { 1 }, skill("buff"), 18)
  player:AppendRemoveBuff(1, 102, 0)
  player:AppendRemoveSustainedBuffFx(1, 102, 1, 0)
  player:AppendAddBuff(1, 103, "attack_up", 0)
  player:AppendFloatText(1, "buff", "Victory!", 0, 0, 40, 0, nil)
  player:EndSkill()
  player:RoundEnd(19)
end

local function bossBattle(player)
  player:BattleBegin(1, 2)
  player:SetBackground("art/maps/battle/bg/dusk.prefab", 0)
  actor(player, 1, 0, "knight", 1500, 15, "chaoren")
  actor(player, 2, 1, "brute", 1700, 14, "chaoren")
  actor(player, 3, 2, "cleric", 1100, 14, "shenming")
  actor(player, 4, 3, "archer", 1000, 15, "lvzhe")
  actor(player, 5, 4, "mage", 950, 16, "shenming")
  actor(player, 6, 5, "wolf", 1000, 13, "ziran")
  actor(player, 7, 7, "warlord", 6000, 30, "duoluo")
  -- His long health shows as three layers that run down, x3 to x1, as he is hit.
  player:SetActorHudData(7, 6000, 0, 6000, 100, 30, "duoluo", false, 3, false)
  actor(player, 8, 6, "goblin", 900, 12, "duoluo")
  actor(player, 9, 8, "shaman", 900, 12, "duoluo")
  player:SetupPostlude(skill("postlude"))
  player:SetupPostludeCutscene("art/battle/cutscene/warlord_falls.prefab")

  player:RoundStart(1, 1, 0.4)
  strike(player, 1, { 7 }, "melee", 900, 2)
  strike(player, 7, { 1, 2, 3 }, "area", 300, 3)
  strike(player, 4, { 7, 8, 9 }, "projectile", 700, 4, "crit")
  strike(player, 5, { 7, 8, 9 }, "ultimate", 1200, 5, "crit")
  strike(player, 2, { 7 }, "chain", 1500, 6, "crit")
  player:BeginSkill(6, { 7 }, skill("melee"), 7)
  damage(player, 7, 6, 1700, 0, "crit")
  player:EndSkill()
  player:RoundEnd(8)
end

-- Builds the report of a battle ("sample" or "boss") on the player.
function Report.build(player, kind, suspendUntil)
  hp = {}
  player:InitializeRandom(20261228)
  player:SetNeedSaveTimeDataDic(true)
  if kind == "boss" then bossBattle(player) else sixAgainstSix(player, suspendUntil) end
end

-- The hp an actor is left with at the end of the report.
function Report.remaining(id) return hp[id] end

return Report
