pack: آخرین هفتهٔ سال

quest stars 2: چهارشنبه‌سوری رو چراغونی کن
  prop bonfire at (11,52.6)
  camera cut lights(4,-2.5) zoom 8
  & bahram appears at (2.2,54.6) facing back-left
  & taraneh appears at (8.4,52.6) facing right
  & rahim appears at (14.6,55.6) facing left
  bahram does hammer for 1.4
  repair lights
  camera (8,57.4) zoom 7.5 for 1
  & bahram does cheer facing right
  & sound board/firecracker
  timeline leap taraneh hold
  & taraneh says for 1.8: زردیِ من از تو، سرخیِ تو از من!
  taraneh does cheer at (13.4,52.6) facing left
  bahram proud: من یه بار از روی دماوند پریدم. اون موقع هنوز روشن بود.
  rahim happy: تو همین که لبِ بوم وایسادی، از دماوند پریدی، اوستا.
  taraneh thinking: فال‌گوش وایسادم. اولین چیزی که از کوچه شنیدم این بود: «مادر، یواش! الان می‌رسیم.»
  rahim does laugh
  & rahim says: خیره، باباجان. خیره.

quest stars 2 icon home/courtyard/garden-stage-5: باغچه رو برای عید بیدار کن
  finally GardenMachine GardenLoopAnimationState
  camera cut garden(-4,3.8) zoom 7
  & taraneh appears at garden
  & rahim appears at (36.4,32.4) facing right
  & pashmak appears at (38.6,30.6) facing right
  taraneh does water for 2.2
  & sound home/water
  & taraneh says: پاشید کوچولوها، دمِ عیده!
  rahim: باباجان، یه خبر بد. سبزه‌مون یه طرفش کچل شده.
  pashmak turns left slowly
  taraneh surprised: پشمک! اون که روی میز بود، نه روی زمین!
  pashmak sad: میو…
  rahim happy: این یکی دیگه پرستاری نبود، شکم بود. طرفِ کچلش رو می‌ذاریم رو به آینه.
  taraneh does laugh
  taraneh happy: هیس! خاک داره تکون می‌خوره. چشمتون رو ببندید، مش‌رحیم. الان بوش تا دمِ در می‌ره.
  timeline bloom taraneh hold
  & hide GardenMachine

pack: امضا

quest stars 2 icon home/props/letters: جواب خریدار رو بده
  prop letters at (30.6,28.6)
  camera cut (32,31.5) zoom 9
  & taraneh appears at (28.6,28.8) facing right
  & bahram appears at (37.4,32.2) facing left
  & rahim appears at (34.4,33.4) facing left
  & pashmak appears at (33.4,29.4) facing left
  taraneh does read-letter for 1.6
  & sound story/phone
  bahram sad: قولنامه رو فرستاده. چقدر هم صفر داره. من تا حالا این همه صفر یه جا ندیده بودم.
  rahim: شاید خانم نیاد، باباجان. به امید اون نمون. ببین دل خودت کجاست.
  taraneh does think
  taraneh: الو، آقای صراف؟ نمی‌فروشم. نه، بحث قیمت نیست. صاحب‌خونه راضی نیست.
  pashmak walks to (31.8,28.2) straight speed 1.4
  pashmak does sit nowait
  & pashmak says for 1.4: میو.
  taraneh proud: دفترم رو همین‌جا می‌زنم. کاشون پر از خونه‌ست که آدم‌هاشون پیر شدن. فقط یه شریک می‌خوام.
  bahram surprised: من؟! من که… راستش، سیلک کار من نبود.
  taraneh happy: می‌دونم، اوستا. طناب‌ها کار شما بود. همون رو می‌خوام.
  bahram does cheer
  & rahim does laugh
  & sound home/task-done

pack: هفت‌سین

quest stars 3: سفرهٔ هفت‌سین رو پهن کن
  camera cut (30,33.5) zoom 8.5
  & taraneh appears at (23,34.8) facing right
  & rahim appears at (35.4,33.4) facing left
  & bahram appears at (39.4,33.6) facing left
  rahim proud: سیب، سیر، سرکه، سماق، سنجد، سمنو، سبزه. هفت تا شد.
  bahram happy: سبیل من هم زاپاس!
  taraneh does pick-up
  repair haft-sin
  timeline glitter taraneh
  & sound story/celebrate
  & bahram does cheer
  taraneh: فواره روشنه، ساعت کوکه، نون توی تنوره. جاش رو هم انداختم بالای سفره.
  rahim does look-around
  & sound story/wind
  rahim sad: نامه‌ت رو براش خوندم. هیچی نگفت. فقط گفت «دوباره بخون.» هفت بار خوندم.
  taraneh turns to gate slowly
  & camera (32,29.5) zoom 10 for 2.5
  taraneh sad: یه ربع مونده به سال تحویل. مینی‌بوسِ آخر باید تا حالا رسیده باشه…
  rahim thinking: مگه این‌که راننده‌ش اصغر باشه.

pack: نوروز

# Khanom-jan has no puppet. A timeline brings her in from the gate, while the prop that she becomes waits out of sight.
quest stars 3 icon portraits/khanomjan-happy noskip: در رو باز کن
  prop portraits/figures/khanomjan at (35.4,35.4)
  camera cut (31.5,24) zoom 7.5
  & taraneh appears at (28.6,26.4) facing right
  & pashmak appears at (26.6,25.4) facing right
  taraneh does sad
  & sound story/wind
  timeline three-knocks gate
  taraneh does surprised
  taraneh surprised: دو تا تند… یکی یواش.
  taraneh walks to (27.4,23.6) straight facing right
  & pashmak runs to (28.6,21.8) straight facing right
  & sound story/door
  timeline homecoming taraneh hold
  & khanomjan: این اصغر آخرش من رو پیر می‌کنه. کسی دستم رو نگیره! اومدم از کارِ خانم‌مهندس ایراد بگیرم.
  khanomjan: فواره، روبه‌رو. شب‌بو، دست راست. این هم ساعتمه… زمین چه صافه. خونه هنوز من رو می‌شناسه.
  taraneh sad: خانم‌جان… ایرادش چیه؟
  khanomjan happy: معمارش زیادی دور وایساده. بیا جلو، بذار صورتت رو ببینم. آهان… همون خنده‌ست.
  khanomjan: دروغ گفتم، ننه. لازمت داشتم. هر روز لازمت داشتم.
  taraneh happy: من هم. برای عصا شدن نموندم ها. موندم چون اینجا خونه‌مه.
  camera fade cut (29.5,37.2) zoom 7.5 nowait
  & taraneh appears at (38,34) facing left
  & rahim appears at (23.4,34.8) facing right
  & bahram appears at (20.6,35.4) facing right
  & pashmak appears at (35.8,32.6) facing left
  pashmak does sit nowait
  & sound events/countdown
  & wait 2.2
  timeline new-year pashmak
  & bahram does cheer
  & taraneh does cheer
  & rahim says: سال نو مبارک!
  taraneh happy: راستی خانم‌جان، شاگردتون توی همهٔ نامه‌ها «حیاط» رو با «ت» نوشته. یعنی «زندگی».
  rahim sad: ای داد. رفوزه شدم، خانم؟
  khanomjan: بذار ببینم. «دلم می‌خواهد سفره دوباره وسطِ حیات پهن شود»…
  khanomjan happy: درست نوشته. بیست. حالا وایسا، رحیم. چای بخور.
  rahim does drink-tea for 2.4
  & sound story/tea
  & bahram says: این خانواده رو من ساختم!
  camera (24,40) zoom 14 for 5
  & sound story/celebrate
  & taraneh does laugh
  & pashmak does sleep nowait
  > به هر که این خانه را آباد کرد:
  > دستت درد نکند.
  > درِ این حیات دیگر بسته نمی‌شود.
  > سماور روشن است و جایت
  > کنار سفره، خالی.
  > نوروزت پیروز.
  >
  > خانم‌جان، به خطِ رحیم
