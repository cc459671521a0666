-- The same frame's work as a plain loop: move every entity along its path, then cull it against four planes.
local n, now, planes = ...
local floor, abs, bor, band, bxor = math.floor, math.abs, bit.bor, bit.band, bit.bxor
local view = cull_param[3]
return function()
  for i = 1, n do
    local b = valid[i]
    local slot = indexer[node[b] % 100000] % 100000
    local header = node[b + 1]
    local f = header % 10000
    local t0, t1 = node[b + 2 * (f - 1)], node[b + 2 * f]
    local p0, p1 = node[b + 2 * (f - 1) + 1], node[b + 2 * f + 1]
    local q = (now - t0) / (t1 - t0)
    if q > 1 then q = 1 elseif q < 0 then q = 0 end
    local x0, z0 = floor(p0 / 100000000) / 10000, (p0 % 100000000) / 10000
    local x1, z1 = floor(p1 / 100000000) / 10000, (p1 % 100000000) / 10000
    pos[3 * slot - 2], pos[3 * slot - 1], pos[3 * slot] = x0 + (x1 - x0) * q, 0, z0 + (z1 - z0) * q
    mask[slot] = bor(mask[slot], 8)
  end
  local loads, unloads = 0, 0
  for i = 1, n do
    local m = mask[i]
    if band(m, 1048576) == 0 then
      local r, code = radius[i], lod[i]
      local lo, hi = code % 10, floor(code % 100 / 10)
      local x, y, z = pos[3 * i - 2], pos[3 * i - 1], pos[3 * i]
      local inrange = lo <= view and view <= hi
      local function inside(rr)
        for p = 1, 16, 4 do
          local nx, ny, nz, d = planes[p], planes[p + 1], planes[p + 2], planes[p + 3]
          if nx * x + ny * y + nz * z + d + rr * (abs(nx) + abs(ny) + abs(nz)) <= 0 then return false end
        end
        return true
      end
      if inrange then
        if band(m, 64) == 0 then m = bxor(bor(m, 8), 64) mask[i] = m end
        if inside(r + 3) then
          if band(m, 7) == 1 then loads = loads + 1 load[loads + 1] = i end
        elseif band(m, 2) ~= 0 and not inside(r * 1.3 + 6) then
          unloads = unloads + 1 unload[unloads + 1] = i
        end
      end
    end
  end
  load[1], unload[1] = loads, unloads
end
