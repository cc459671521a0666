-- A squad holds a clearing against a horde that walks in between stands of trees.
local Engine, Numerics = Native.Krin.Engine, Native.System.Numerics
local Render, Physics, Nav = Engine.Rendering, Engine.Physics, Engine.Navigation
local Horde = Native.xqhorde
local Vector2, Vector3, Quaternion = Numerics.Vector2, Numerics.Vector3, Numerics.Quaternion
local Time, Color = Engine.Time, Engine.Color

local SQUAD, HORDE, LOCK = 7, 300, 32
local TREE_CHUNK, TREE_COLUMNS, TREE_ROWS = 64, 6, 8
local FIRE_EVERY, BULLET_SPEED, BULLET_LIFE, HIT_RADIUS = 0.12, 45, 1.2, 0.9

local function object(name, mesh, material, position, scale)
  local o = Engine.SceneObject(name)
  o.Transform.Position = position
  if scale then o.Transform.LocalScale = scale end
  if mesh then o:AddComponent(Render.MeshRenderer(mesh, material)) end
  return o
end

-- The start-up screen has done its work once the scripts run.
local startUp = Engine.Scenes.Find("StartupCanvas")
if startUp then startUp:SetActive(false) end

-- Light, camera, fog and ground.
local sun = Engine.SceneObject("Sun")
sun.Transform.Rotation = Quaternion.Euler(55, -30, 0)
sun:AddComponent(typeof(Render.Light))
local eye = Engine.SceneObject("Camera")
eye.Tag = "MainCamera"
local camera = eye:AddComponent(typeof(Render.Camera))
camera.FarClip = 260
camera.BackgroundColor = Color(0.55, 0.72, 0.86, 1)
eye.Transform.Position = Vector3(0, 46, -58)
eye.Transform:LookAt(Vector3(0, 0, 22))
eye:AddComponent(typeof(Horde.EnableDepthBuffer))
Engine.SceneObject("Fog"):AddComponent(typeof(Horde.EngineHeightFog)):EnableFog(true)

local ground = object("Ground", Render.Primitives.Cube, Render.Material.Lit(Color(0.42, 0.62, 0.3, 1)),
  Vector3(0, -0.5, 100), Vector3(400, 1, 400))
ground:AddComponent(typeof(Physics.BoxCollider))
ground:AddComponent(typeof(Nav.NavSource))
Engine.SceneObject("Walkable"):AddComponent(typeof(Nav.NavSurface)):Rebuild()

-- Trees: two stands beside the clearing, in chunks that are culled against the camera.
local Matrix = Numerics.Matrix4x4
local function part(builder, mesh, x, y, z, sx, sy, sz, color)
  local place = Matrix.Multiply(Matrix.CreateScale(sx, sy, sz), Matrix.CreateTranslation(x, y, z))
  builder:Append(mesh, place, color)
end
local function tree(name, crowns)
  local builder = Render.MeshBuilder()
  part(builder, Render.Primitives.Cylinder, 0, 1, 0, 0.35, 1, 0.35, Color(0.45, 0.3, 0.18, 1))
  for _, crown in ipairs(crowns) do
    part(builder, Render.Primitives.Sphere, 0, crown[1], 0, crown[2], crown[3], crown[2], crown[4])
  end
  return builder:ToMesh(name)
end
local data = Horde.InstanceData()
data.m_meshLst:Add(tree("Oak", { { 2.6, 2.4, 2.2, Color(0.2, 0.5, 0.22, 1) } }))
data.m_meshLst:Add(tree("Pine", {
  { 2.0, 1.9, 1.4, Color(0.1, 0.36, 0.22, 1) }, { 3.0, 1.4, 1.2, Color(0.12, 0.4, 0.24, 1) },
  { 3.9, 0.8, 1.0, Color(0.14, 0.44, 0.26, 1) },
}))
data.m_matLst:Add(Render.Material.Lit(Color.White))
local level = Horde.LODData()
local seed = 7
local function random()
  seed = (seed * 16807) % 2147483647
  return seed / 2147483647
end
local chunkCount, itemCount = 0, 0
for row = 0, TREE_ROWS - 1 do
  for column = 0, TREE_COLUMNS - 1 do
    local chunk = Horde.ChunkData()
    chunk.m_chunkIndex = chunkCount
    local cx, cz = (column - TREE_COLUMNS / 2 + 0.5) * TREE_CHUNK, row * TREE_CHUNK - 40
    chunk.m_chunkPosition = Vector2(cx, cz)
    for _ = 1, 60 do
      local x, z = cx + (random() - 0.5) * TREE_CHUNK, cz + (random() - 0.5) * TREE_CHUNK
      if math.abs(x) > 14 then
        local item = Horde.ItemData()
        local size = 0.8 + random() * 0.7
        item.m_posWS, item.m_size = Vector2(x, z), Vector3(size, size, size)
        item.m_meshIndex, item.m_matIndex = random() < 0.5 and 0 or 1, 0
        chunk.m_itemDataLst:Add(item)
        itemCount = itemCount + 1
      end
    end
    level.m_chunkDataLst:Add(chunk)
    chunkCount = chunkCount + 1
  end
end
data.m_lodDataLst:Add(level)
local treesObject = Engine.SceneObject("Trees")
local trees = Horde.VegetationInstanceRender()
trees.m_instanceData = data
trees.m_objectRotation = Vector3(0, 0, 0)
print(string.format("trees %d in %d chunks", itemCount, chunkCount))
treesObject:AddComponent(trees)

-- The systems that scale with the number of units.
local systems = Engine.SceneObject("Systems")
local bullets = systems:AddComponent(typeof(Horde.BulletSystem))
local targets = systems:AddComponent(typeof(Horde.LookAtTargetSystem))
local Helper = Horde.LuaApiHelper

local blue, red = Render.Material.Lit(Color(0.2, 0.4, 0.95, 1)), Render.Material.Lit(Color(0.85, 0.2, 0.16, 1))
local brass = Render.Material.Unlit(Color(1, 0.85, 0.3, 1))

local squad = {}
for i = 1, SQUAD do
  local soldier = object("Soldier", Render.Primitives.Capsule, blue, Vector3((i - (SQUAD + 1) / 2) * 2.2, 1, -22))
  targets:RegisterSoldier(soldier.Transform, LOCK)
  squad[i] = { unit = soldier, cooldown = i * FIRE_EVERY / SQUAD }
end

local horde, alive = {}, 0
for i = 1, HORDE do
  local x, z = (random() - 0.5) * 26, 14 + random() * 70
  local enemy = object("Enemy", Render.Primitives.Capsule, red, Vector3(x, 1, z), Vector3(0.8, 0.8, 0.8))
  local agent = enemy:AddComponent(typeof(Nav.NavAgent))
  agent.Speed = 3 + random() * 2.5
  agent.Radius = 0.45
  horde[i] = { unit = enemy, agent = agent, alive = true, routed = false }
  targets:RegisterEnemy(enemy.Transform, LOCK)
  alive = alive + 1
end

-- Bullets are pooled by the script; the system moves them and hides the spent ones.
local idle, flying = {}, {}
local function fire(from, to)
  local bullet = table.remove(idle)
  if bullet then bullet:SetActive(true) else
    bullet = object("Bullet", Render.Primitives.Sphere, brass, from, Vector3(0.35, 0.35, 0.35))
  end
  bullet.Transform.Position = from
  local dx, dy, dz = to.X - from.X, to.Y - from.Y, to.Z - from.Z
  local length = math.sqrt(dx * dx + dy * dy + dz * dz)
  bullet.Transform:LookAt(to)
  bullets:RegisterBullet(bullet.Transform, BULLET_SPEED, Time.Elapsed + BULLET_LIFE)
  flying[#flying + 1] = { bullet = bullet, target = to, born = Time.Elapsed }
end

local kills, frames = 0, 0
local byTransform = {}
for _, enemy in ipairs(horde) do byTransform[enemy.unit.Transform] = enemy end

local function retire(i)
  local shot = flying[i]
  bullets:UnregisterBullet(shot.bullet.Transform)
  shot.bullet:SetActive(false)
  idle[#idle + 1] = shot.bullet
  table.remove(flying, i)
end

local function hitSomething(shot)
  local x, y, z = Helper.GetTransformPositionXYZ(shot.bullet.Transform)
  for _, enemy in ipairs(horde) do
    if enemy.alive then
      local ex, ey, ez = Helper.GetTransformPositionXYZ(enemy.unit.Transform)
      if math.abs(ex - x) < HIT_RADIUS and math.abs(ez - z) < HIT_RADIUS then return enemy end
    end
  end
end

local function kill(enemy)
  enemy.alive = false
  targets:UnregisterEnemey(enemy.unit.Transform)
  enemy.unit:SetActive(false)
  kills, alive = kills + 1, alive - 1
end

function Update()
  frames = frames + 1
  local dt = Time.Delta
  for _, enemy in ipairs(horde) do
    if enemy.alive and not enemy.routed and Helper.IsActiveNavAgent(enemy.agent) then
      local x = (math.random() - 0.5) * 12
      Helper.SetDestinationXYZ(enemy.agent, x, 0, -22)
      enemy.routed = true
    end
  end
  for _, member in ipairs(squad) do
    member.cooldown = member.cooldown - dt
    local target = targets:GetSoldierTarget(member.unit.Transform)
    if target and member.cooldown <= 0 and byTransform[target].alive then
      member.cooldown = FIRE_EVERY
      local from = member.unit.Transform.Position + Vector3(0, 0.4, 0)
      fire(from, target.Position)
    end
  end
  for i = #flying, 1, -1 do
    local shot = flying[i]
    local struck = shot.bullet.IsActive and hitSomething(shot)
    if struck then kill(struck) end
    if struck or not shot.bullet.IsActive or Time.Elapsed - shot.born > BULLET_LIFE then retire(i) end
  end
  if frames % 60 == 0 then
    print(string.format("frame %d kills %d alive %d bullets %d trees in view %d", frames, kills, alive, #flying,
      trees.VisibleItems.Count))
  end
end
